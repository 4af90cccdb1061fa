/*
 * Builds the cards that an opened pack lays out and ties each card's press to the window that owns
 * it. Build makes the shared frame, button and dimming plate. A subclass's Setup then puts a die,
 * a charm or a modifier on the card and hooks up the window's handler. Build must come first,
 * because Setup uses the Card and SelectButton that it assigns.
 */
namespace Pipblade.Game.Shop.Packs;

/// <summary>One item of an opened pack. The whole card is its button.</summary>
public abstract class PackCard : Component
{
    public const float Height = 640f;

    private const float DealDelay = 0.08f;

    private Image _dimOverlay = null!;

    public SquashButton SelectButton { get; private set; } = null!;
    public bool IsDimmed => _dimOverlay.Node.IsActive;

    protected ItemCard Card { get; private set; } = null!;

    public static T Build<T>(int place)
        where T : PackCard, new()
    {
        // The delay grows with the place, so cards pop in one after another: place 0 at once,
        // place 2 after 0.16 seconds.
        var view = Composing.Root<T>().Sized(324f, Height).PoppingIn(from: 0.6f, delay: DealDelay * place);
        view.Card = ItemCard.Build(view);
        view.SelectButton = view.Node.Add(new SquashButton { Body = view.Card.Node });
        view._dimOverlay = view.Card.Plate(Theme.Ink.WithAlpha(0.6f)).Stretch(4f).Hidden();
        return view;
    }

    public void SetDimmed(bool isDimmed) => _dimOverlay.SetActive(isDimmed);
}

public sealed class DiceInShopView : PackCard
{
    public UIDiceVisual UIDiceVisual { get; private set; } = null!;
    public DiceData DiceData => UIDiceVisual.DiceData;

    public void Setup(DicePackWindow window, DiceData diceData)
    {
        UIDiceVisual = Card.AddDie(diceData);
        Card.Describe(UIDiceVisual);
        // Each call adds a further handler, so run Setup once per card; a second run would report
        // one press twice.
        SelectButton.Clicked += () => window.OnDiceSelected(this);
    }
}

public sealed class CharmInShopView : PackCard
{
    public CharmVisual CharmVisual { get; private set; } = null!;
    public CharmData CharmData => CharmVisual.CharmData;

    public void Setup(CharmsPackWindow window, CharmData charmData)
    {
        CharmVisual = Card.AddCharm(charmData);
        Card.Describe(charmData);
        SelectButton.Clicked += () => window.OnCharmSelected(this);
    }
}

public sealed class ModifierEffectView : PackCard
{
    public ModifierData ModifierData { get; private set; } = null!;

    public void Setup(ModifierPackWindow window, ModifierData modifierData)
    {
        ModifierData = modifierData;
        Card.Describe(modifierData);
        SelectButton.Clicked += () => window.SelectModifierEffect(this);
    }
}
