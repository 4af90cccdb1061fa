/*
 * Builds one banner tile that asks Service.Player to change the flag when tapped. Initialize gives
 * it a picture and an ID, and from then on OnFlagChange drives its look through ShowSelection. The
 * tile does not mark itself as chosen in the tap, so it follows flag changes made elsewhere too.
 */
namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>A banner that the player can take as their own. All but theirs are dimmed.</summary>
public sealed class FlagElement : Component
{
    private Image _flag = null!;
    private Node _deSelectedBg = null!;
    private Node _selection = null!;
    private string _flagID = "";

    /// <summary>Whether it is outlined as the player's banner.</summary>
    public bool IsChosen => _selection.IsActive;

    public static FlagElement Build()
    {
        var element = Composing.Root<FlagElement>().Sized(135f, 96f);
        // The lambda reads _flagID at the tap, not here, so it sees the ID that Initialize sets
        // later.
        element.With(new SquashButton()).OnClick(() => Service.Player.ChangeFlag(element._flagID));
        element._flag = element.Image().Stretch();
        element._deSelectedBg = element
            .Plate(Theme.Ink.WithAlpha(0.35f))
            .Stretch(3f)
            .With(plate => plate.BorderScale = 0.5f)
            .Node;
        element._selection = element.Selection().Node;
        return element;
    }

    public void Initialize(Picture flagSprite, string flagID)
    {
        (_flag.Picture, _flagID, Node.Name) = (flagSprite, flagID, flagID);
        ShowSelection(Service.Player.FlagID);
    }

    protected override void OnCreate() => Service.Player.OnFlagChange += ShowSelection;

    protected override void OnDestroy() => Service.Player.OnFlagChange -= ShowSelection;

    private void ShowSelection(string chosenID)
    {
        // The two tests are opposites, so a tile is either dimmed or outlined, never both.
        _deSelectedBg.SetActive(chosenID != _flagID);
        _selection.SetActive(chosenID == _flagID);
    }
}
