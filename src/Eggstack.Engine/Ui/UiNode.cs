using System.Numerics;

namespace Eggstack.Engine.Ui;

/// <summary>An interface object as laid out: its own-space rectangle (pivot at the origin) and its own space to canvas units.</summary>
internal readonly record struct UiNode(Matrix3x2 ToCanvas, UiRectangle Rect);
