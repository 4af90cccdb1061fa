namespace Pipblade.Game.UI.Collection.Cards;

/// <summary>The screen that answers a tap on one of its charm cards.</summary>
public interface ICharmCardOwner
{
    void ShowCharmInfoPopup(CharmData charm, CharmCardView card);
}
