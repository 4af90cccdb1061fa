/*
 * Gives each card its place in the run by comparing its index with the current level, and shows
 * the matching look. A derived card must call BuildLooks while it is built, because Setup uses the
 * looks and the button created there.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>One level's card on the older map.</summary>
public abstract class DungeonRoomView : Component
{
    private RoomLooks _looks = null!;

    protected bool IsActive { get; private set; }
    protected Button EnterButton { get; private set; } = null!;

    public virtual void Setup(DungeonRoomData room, int index)
    {
        var currentRow = Service.Level.GetCurrentLevel().LevelId;
        IsActive = index == currentRow;
        // With the current level at 2, card 3 is locked, card 2 is active, and card 1 is neither,
        // which leaves it as completed.
        _looks.Show(IsActive, isLocked: index > currentRow);
        EnterButton.Interactable = IsActive;
    }

    /// <summary>Adds the three looks over whatever the card already shows.</summary>
    protected void BuildLooks(string enterKey, Action onEnter)
    {
        var locked = this.Child("Locked").Stretch();
        locked.Icon("Lock", 100f).At(Anchor.Right, -140f);

        var active = this.Child("Active").Stretch();
        active.Selection();
        // The button is a child of the active look, so it shows and hides with it.
        EnterButton = active.Button(enterKey, Tone.Green, onEnter).Sized(230f, 124f).At(Anchor.Right, -145f);

        var completed = this.Child("Completed").Stretch();
        completed.Plate(Theme.Ink.WithAlpha(0.55f)).Stretch(6f);
        completed.Icon("Check", 120f).At(Anchor.Right, -140f);
        _looks = new RoomLooks(locked, active, completed);
    }
}
