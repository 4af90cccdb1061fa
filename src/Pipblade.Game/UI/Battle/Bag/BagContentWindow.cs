namespace Pipblade.Game.UI.Battle.Bag;

/// <summary>Shows every kind of die that is still in the bag, and how many there are of it.</summary>
public sealed partial class BagContentWindow : Window
{
    private RectNode _diceViewsParent = null!;
    private Image _well = null!;
    private Node _emptyText = null!;

    /// <summary>False while the window is open, so that particles beneath do not show through it.</summary>
    public static event Action<bool> OnToggleParticles
    {
        add => Stage.Local<Listeners>().Toggled += value;
        remove => Stage.Local<Listeners>().Toggled -= value;
    }

    public override void Show()
    {
        base.Show();
        _diceViewsParent.DestroyChildrenNow();
        var kinds = Service.Bag.GetUniqueAvailableDice();
        foreach (var (dice, count) in kinds)
            DiceInBagView.Build(_diceViewsParent).Setup(dice, count);
        _emptyText.SetActive(kinds.Count == 0);
        FitWellTo(kinds.Count);
        _diceViewsParent.RebuildLayout();
        Stage.Local<Listeners>().Toggled?.Invoke(false);
    }

    public override void Close()
    {
        base.Close();
        Stage.Local<Listeners>().Toggled?.Invoke(true);
    }

    private sealed class Listeners
    {
        public Action<bool>? Toggled { get; set; }
    }
}
