/*
 * Shows the player's equipped figurine, name and highscore on a card that opens the profile when
 * pressed. Build lays out the nodes without data, and SetUp must follow to fill them. After that
 * the figurine and name follow service events, while the score is read only in SetUp.
 */
namespace Pipblade.Game.UI.Lobby.Profile;

/// <summary>The player's card on the battle tab: their figurine, name and best score.</summary>
public sealed class PlayerInfo : Component
{
    private Image _playerIcon = null!;
    private Label _playerNameText = null!;
    private Label _playerPointsText = null!;

    public static PlayerInfo Build(SceneObject parent)
    {
        // The card is given no press action of its own, because ProfileButton attaches the one
        // that opens the profile.
        var card = parent.Pressable("Profile", null).Sized(440f, 120f).With(new ProfileButton());
        var info = card.Node.Add<PlayerInfo>();
        card.Pill().Stretch((50f, 10f, 0f, 10f));
        var tile = card.Tile(tone: Tone.Blue).Sized(120f).At(Anchor.Left, 60f);
        info._playerIcon = tile.Icon.Scaled(1.45f);
        info._playerNameText = card.Label(TextStyle.Number with { Size = 38f })
            .Literal()
            .Stretch((136f, 14f, 24f, 58f))
            .Aligned(Anchor.Left);
        card.Icon("Sword", 38f).At(Anchor.Left, 154f, -22f);
        info._playerPointsText = card.Label(TextStyle.Caption with { Color = Tone.Gold.Light })
            .Stretch((180f, 62f, 24f, 18f))
            .Aligned(Anchor.Left);
        return info;
    }

    /// <summary>
    /// Call it again to show a new highscore, as no event here refreshes that label.
    /// </summary>
    public void SetUp()
    {
        ShowHero(Service.HeroFigurineService.EquippedHeroData);
        ShowName(Service.Player.PlayerName);
        _playerPointsText.Text = $"{Service.Player.Highscore}";
    }

    protected override void OnCreate()
    {
        Service.HeroFigurineService.OnHeroEquipped += ShowHero;
        Service.Player.OnNameChange += ShowName;
    }

    /// <summary>
    /// Mirrors OnCreate, so that the services do not keep calling a destroyed card.
    /// </summary>
    protected override void OnDestroy()
    {
        Service.HeroFigurineService.OnHeroEquipped -= ShowHero;
        Service.Player.OnNameChange -= ShowName;
    }

    private void ShowHero(HeroFigurineSO hero) => _playerIcon.Picture = hero.HeroIcon;

    private void ShowName(string name) => _playerNameText.Text = name;
}
