namespace Pipblade.Game.UI.Lobby.RoadScreen.Stations;

/// <summary>The way into a realm: its gate above a bank of cloud, between two braziers. It carries the realm's scenery.</summary>
public sealed class ProgressionRoadGateElementUI : ProgressionRoadElementUI
{
    private readonly List<Image> _spikes = [];
    private readonly List<Image> _bigFires = [];
    private readonly List<Image> _smallFires = [];
    private Label _biomeText = null!;
    private Image _glowImage = null!;
    private Image _gateImage = null!;
    private Image _clouds = null!;
    private Node _padlock = null!;
    private BiomeBackgroundUI? _background;
    private int _biomeNo;

    /// <summary>The figurine stands on the gate's threshold, just above the ribbon.</summary>
    protected override float Footing => -70f;

    public override void Setup(
        ProgressionRoadUI road,
        DungeonReward? rewardData,
        DungeonReward? premiumRewardData,
        int biome,
        int dungeon
    )
    {
        base.Setup(road, rewardData, premiumRewardData, biome, dungeon);
        _biomeNo = biome;
    }

    /// <summary>
    /// What the visuals leave unset comes from the realm's own record. The scenery reaches a little past both sides of
    /// the screen.
    /// </summary>
    public void SpawnBackground(ProgressionBiomeVisualsData visuals, bool isLocked)
    {
        var biome = Service.Level.Funnel.Biomes[_biomeNo - 1];
        _biomeText.Text = biome.DisplayedNameLocalized;
        _gateImage.Picture = visuals.GateImage ?? biome.GateSprite;
        _glowImage.Color = visuals.GlowColor.WithAlpha(_glowImage.Alpha);
        _clouds.Color = Color.Lerp(biome.BgGlowColor, Theme.SoftText, 0.6f);
        _spikes.ForEach(spikes => spikes.SetActive(visuals.SpikesActive));
        Recolour(_spikes, visuals.SpikeSetting);
        Recolour(_bigFires, visuals.BigFireSetting);
        Recolour(_smallFires, visuals.SmallFireSetting);

        _background = (visuals.BiomeBackgroundUI ?? BiomeBackgroundUI.Template).Instantiate(Node);
        _background.Node.SendToBack();
        var reach = Screen.Width - RectNode.Size.X + 5f;
        if (reach > 0f)
            _background.RectNode.SetOffsets(
                _background.RectNode.OffsetMin with
                {
                    X = -reach,
                },
                _background.RectNode.OffsetMax with
                {
                    X = reach,
                }
            );
        _background.Setup(biome);
        SetLocked(isLocked);
    }

    private static void Recolour(List<Image> images, UIEffectSetting setting)
    {
        var brightness = Color.Lerp(Color.White, Color.Black, Math.Clamp(-setting.Value, 0f, 1f));
        foreach (var image in images)
            (image.Hue, image.Grey, image.Color) = (setting.Hue, Math.Clamp(-setting.Saturation, 0f, 1f), brightness);
    }

    /// <summary>
    /// One row of the road, like every piece of it: from the foot, the bank of cloud with the realm's name on its
    /// ribbon, the gate standing in it, drawn to keep its top inside the row, and a brazier on either side.
    /// </summary>
    [Template]
    private static ProgressionRoadGateElementUI Build()
    {
        const float ribbonLine = 104f;
        const float gateMiddle = 290f;
        var gate = ComposeTrail<ProgressionRoadGateElementUI>(RoadLook.RowHeight);
        gate._glowImage = gate.Glow(Color.White.WithAlpha(0.55f), 640f).At(Anchor.Bottom, 0f, gateMiddle);
        gate.AddFlank(-1f);
        gate.AddFlank(1f);
        gate._clouds = gate.Clouds(Color.White).At(Anchor.Bottom, 0f, 138f).Tall(320f);
        gate._clouds.KeepsAspect = false;
        gate._gateImage = gate.Image().Sized(400f).At(Anchor.Bottom, 0f, gateMiddle);
        gate.Prize = gate._gateImage.RectNode;
        gate._padlock = gate.Prize.Icon("Lock", 124f).Node;
        gate._biomeText = gate.Ribbon().At(Anchor.Bottom, 0f, ribbonLine).Wide(900f).Scaled(0.8f).Label;
        gate.AddLooks(_ => null);
        gate.Point.At(Anchor.Bottom, -300f, ribbonLine);
        return gate;
    }

    private void AddFlank(float side)
    {
        _spikes.Add(this.Image("Road/Spikes").At(Anchor.Bottom, side * 400f, 170f).Scaled(0.72f));
        var brazier = this.Child("Brazier").At(Anchor.Bottom, side * 425f, 196f).Scaled(0.72f);
        _bigFires.Add(Flame(0f, 140f, 0.5f));
        _smallFires.Add(Flame(-40f, 76f, 0.37f));
        _smallFires.Add(Flame(42f, 66f, 0.43f));
        brazier.Image("Road/Brazier");

        Image Flame(float x, float height, float flicker) =>
            brazier.Image("Road/Flame").Sized(height).At(x, 122f).Pivoted(Anchor.Bottom).Pulsing(0.07f, flicker);
    }

    private void SetLocked(bool isLocked)
    {
        _padlock.SetActive(isLocked);
        _glowImage.SetActive(!isLocked);
        _gateImage.Grey = isLocked ? 0.6f : 0f;
        foreach (var fire in _bigFires.Concat(_smallFires))
            fire.SetActive(!isLocked);
        _background?.SetLocked(isLocked);
    }
}

/// <summary>A gate that opens by vanishing.</summary>
public sealed class ProgressionGate : Component
{
    public void OpenAnim() => SetActive(false);
}
