/*
 * Builds one figurine card and keeps its outline in step with the equipped figurine. Build creates
 * the nodes, then Initialize must be given the figurine and its unlocked state, which the outline
 * and the tap both read. A tap goes to HeroFigurineService, and the outline moves only when that
 * service's OnHeroEquipped event comes back to ShowSelection. So the cards need no knowledge of
 * each other.
 */
namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>A figurine's card in the profile. A locked one says how it is earned.</summary>
public sealed class FigurineElement : Component
{
    private TonedImage _card = null!;
    private Label _heroNameText = null!;
    private Label _unlockinfoText = null!;
    private Image _heroIcon = null!;
    private Node _bgSelected = null!;
    private Node _lockObject = null!;
    private SquashButton _button = null!;
    private bool _isUnlocked;

    public HeroFigurineSO? HeroFigurineData { get; private set; }

    /// <summary>Whether it is outlined as the figurine equipped.</summary>
    public bool IsChosen => _bgSelected.IsActive;

    public static FigurineElement Build()
    {
        var element = Composing.Root<FigurineElement>();
        element._button = element.Node.Add(new SquashButton()).OnClick(element.Equip);
        element._card = element.Panel(Tone.Blue).Stretch();
        element._heroIcon = element.Image().Sized(256f).At(0f, -22f);
        element._heroNameText = element
            .Label(TextStyle.Caption with { Size = 36f })
            .Dock(Anchor.Top, 48f, gap: 18f, margin: 14f);
        element._bgSelected = element.Selection().Node;

        var locked = element.Child("Locked").Stretch();
        element._unlockinfoText = locked
            .Well()
            .Dock(Anchor.Bottom, 96f, gap: 26f, margin: 14f)
            .Label(TextStyle.Small)
            .Stretch((6f, 4f));
        locked.Icon("Lock", 72f).At(Anchor.TopRight, -48f, -104f);
        element._lockObject = locked;
        return element;
    }

    /// <summary>
    /// Expects a newly built card: the grey tone and smaller icon of a locked card are put on here
    /// but not taken off by a later unlocked call.
    /// </summary>
    public void Initialize(HeroFigurineSO heroFigurineData, bool isUnlocked)
    {
        (HeroFigurineData, _isUnlocked) = (heroFigurineData, isUnlocked);
        _heroNameText.Text = heroFigurineData.HeroNameLocalized;
        _unlockinfoText.Text = heroFigurineData.GetDescription();
        _heroIcon.Picture = heroFigurineData.HeroIcon;
        _lockObject.SetActive(!isUnlocked);
        // Only its quest unlocks a figurine, so a locked one takes no tap.
        _button.Interactable = isUnlocked;
        if (!isUnlocked)
        {
            _card.Tone = Tone.Panel;
            _heroIcon.Sized(210f).At(0f, 16f).Grey = 0.55f;
        }

        // Comes after HeroFigurineData is set, because ShowSelection compares against it. The
        // event reports only later changes, so the current choice is read here.
        ShowSelection(Service.HeroFigurineService.EquippedHeroData);
    }

    protected override void OnCreate() => Service.HeroFigurineService.OnHeroEquipped += ShowSelection;

    protected override void OnDestroy() => Service.HeroFigurineService.OnHeroEquipped -= ShowSelection;

    private void ShowSelection(HeroFigurineSO equipped) => _bgSelected.SetActive(equipped == HeroFigurineData);

    /// <summary>
    /// Checks the lock again besides the button's Interactable, and does nothing before Initialize
    /// has supplied a figurine.
    /// </summary>
    private void Equip()
    {
        if (_isUnlocked && HeroFigurineData is { } hero)
            Service.HeroFigurineService.EquipHero(hero);
    }
}
