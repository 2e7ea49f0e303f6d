using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;

namespace Eggstack.Game.Views.Lines;

/// <summary>
/// On the "MonsterUnlocked" popup, which greets a line's first monster: the view in the popup
/// where the monster's rig plays. The line's panel puts its monster in it each time it shows the popup.
/// </summary>
public sealed class MonsterUnlockedPopup : Component
{
    public UiRig? SkeletonView { get; set; }
}
