using Eggstack.Engine.Scene;
using Eggstack.Engine.Ui;
using Eggstack.Game.Economy;
using Eggstack.Game.Numbers;
using Eggstack.Game.Views.Widgets;

namespace Eggstack.Game.Views.OfflineIncome;

/// <summary>
/// Stand-in for the welcome-back popup: a returning player is paid the plain offline amount at once and
/// told so in the notice popup. The full popup, with its ad for twice the amount, replaces it.
/// </summary>
public sealed class PlainPassiveIncomeNotice : Component
{
    /// <summary>The notice's words before the amount.</summary>
    public const string Message = "Welcome back! While you were away, your farm earned <sprite=0> ";

    private PassiveIncome? _income;

    protected override void OnCreated()
    {
        // At creation, not the first frame: the offer of a game's start is made in its first frame.
        _income = GetComponent<PassiveIncome>()
            ?? throw new InvalidOperationException($"{this} needs the {nameof(PassiveIncome)} beside it.");
        _income.PopPassiveIncome += Welcome;
    }

    protected override void OnDestroyed()
    {
        if (_income is not null)
            _income.PopPassiveIncome -= Welcome;
    }

    private void Welcome(ECurrency income, ECurrency adIncome)
    {
        _income!.EarnIncome(adIncome: false);
        if (Scene.Registry.Find<PopupManager>()?.Get(ButtonBehaviour.NoticePopupName) is not { } notice)
            return;
        notice.MessageText = Message + income.View(false);
        notice.Show();
    }
}
