using System.Numerics;
using Eggstack.Engine.Rendering;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Widgets;

/// <summary>
/// A gleam that sweeps across its rectangle now and then: a slanted see-through band, cut to the
/// rectangle, crossing it in <see cref="SweepSeconds"/> and resting <see cref="RestSeconds"/>
/// between sweeps. Laid over a button, it says "tap me". It does not catch taps.
/// </summary>
public sealed class UiShine : UiElement
{
    private float _clock;

    public UiShine() => RaycastTarget = false;

    /// <summary>The band's colour; a see-through white by default.</summary>
    public Rgba Colour { get; set; } = new(255, 255, 255, 110);

    /// <summary>Seconds of game time one sweep takes.</summary>
    public float SweepSeconds { get; set; } = 0.6f;

    /// <summary>Seconds of game time between sweeps.</summary>
    public float RestSeconds { get; set; } = 1.6f;

    /// <summary>Where the band is in its sweep, 0 to 1; past 1 while it rests.</summary>
    public float Sweep => SweepSeconds > 0f ? _clock / SweepSeconds : 1f;

    public override void Draw(UiPainter painter, UiRectangle rectangle)
    {
        float sweep = Sweep;
        if (sweep >= 1f)
            return;
        float width = rectangle.Height * 0.5f;
        float slant = rectangle.Height * 0.4f;
        float x = rectangle.Min.X - width - slant + (rectangle.Width + 2f * (width + slant)) * sweep;
        float bottom = rectangle.Min.Y, top = rectangle.Max.Y;
        painter.PushClip(rectangle);
        painter.Context.FillQuad(
            new Vector2(x, bottom), new Vector2(x + width, bottom),
            new Vector2(x + width + slant, top), new Vector2(x + slant, top), Colour);
        painter.PopClip();
    }

    protected override void OnFrame()
    {
        float cycle = SweepSeconds + RestSeconds;
        _clock = cycle > 0f ? (_clock + Time.DeltaTime) % cycle : 0f;
    }
}
