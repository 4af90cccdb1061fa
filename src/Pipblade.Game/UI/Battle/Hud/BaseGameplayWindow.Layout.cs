namespace Pipblade.Game.UI.Battle.Hud;

public abstract partial class BaseGameplayWindow
{
    // Heights above the screen's lower edge. Under the tray's near rim, whose lower edge lies at about 390, the strip
    // of words and the hand's row stand on the dark ground between the rim and the blade, touching neither; the sword
    // is drawn a little smaller than its picture, so that its guard clears the buttons below.
    private const float ButtonsLine = 86f;

    // The bag stands a little higher than the buttons, so that its count stays clear of the screen's edge.
    private const float BagLine = 104f;
    private const float SwordLine = 249f;
    private const float SwordScale = 0.85f;

    /// <summary>The strip of words under the tray, which the hand's row shares.</summary>
    internal const float HintLine = 349f;

    // A call to action on the tray's far rim stands in the band between the highest that a die reaches, flat against the
    // far wall (about 1218), and the enemies' feet (about 1263), so it hides neither; its pulse swells it by 2.5 %.
    private const float PromptLine = 1240.5f;
    private const float PromptHeight = 42f;

    /// <summary>Where the golden second sword of a double hit stands beside the first: it shows along the blade's far edge and point.</summary>
    private static readonly Vector2 EchoOffset = new(20f, 6f);

    /// <summary>How far the columns down either side stand from the screen's edge.</summary>
    internal const float EdgeMargin = 24f;

    private static readonly Vector2 ActionSize = new(390f, 116f);

    /// <summary>What stands along the top edge. It makes way for the currency bar, into which loot flies.</summary>
    protected RectNode TopLine { get; private set; } = null!;

    /// <summary>Under the health, at the left: what a mode adds here is stacked beneath the combinations button.</summary>
    protected RectNode LeftColumn { get; private set; } = null!;

    /// <summary>Down the right edge, beside the enemies.</summary>
    protected RectNode RightColumn { get; private set; } = null!;

    /// <summary>Holds the discard button; something that stands in for it goes here too.</summary>
    protected RectNode DiscardSocket { get; private set; } = null!;

    /// <summary>The layer for a mode's own pieces: over the common ones, under the sword and the combinations list.</summary>
    protected RectNode ModeLayer { get; private set; } = null!;

    /// <summary>
    /// What stands on the tray's far rim, in the mode's layer: it all makes way for the name of a combination unlocked
    /// meanwhile, which stands there too.
    /// </summary>
    protected RectNode Rim { get; private set; } = null!;

    /// <summary>Builds what every mode's battle screen has. A mode without health or levels leaves them out of sight.</summary>
    protected static T BuildHud<T>(bool showsHealth = true, bool showsLevel = true)
        where T : BaseGameplayWindow, new()
    {
        var hud = Composing.Root<T>().Stretch();
        VignetteView.Build(hud);
        hud.BuildTopBar(showsHealth, showsLevel);
        hud.BuildActions();
        hud.ModeLayer = hud.Child("Mode").Stretch();
        hud.Rim = hud.ModeLayer.Child("Rim").Stretch();
        hud._rim = hud.Rim.Group();
        hud.SwordViewTwo = SwordView
            .Build(hud, isEcho: true)
            .At(Anchor.Bottom, EchoOffset.X, SwordLine + EchoOffset.Y)
            .Scaled(SwordScale);
        hud.SwordViewTwo.Group().Alpha = 0f;
        hud.SwordView = SwordView.Build(hud).At(Anchor.Bottom, 0f, SwordLine).Scaled(SwordScale);
        hud._doubleHitMessage = hud.Badge("Battle.DoubleHit", Tone.Gold)
            .At(Anchor.BottomRight, -84f, SwordLine - 52f)
            .PoppingIn(0.2f)
            .Hidden()
            .Node;
        hud.BuildHints();
        hud.CombinationsView = CombinationsView.Build(hud, hud.LeftColumn);
        DisabledCombinationsPanel.Build(hud.LeftColumn);
        return hud;
    }

    /// <summary>A pill for <see cref="HandsLeftOf"/>, in a battle that allows only so many hands.</summary>
    protected static Label AddHandsCounter(SceneObject parent)
    {
        var pill = parent.Pill().Named("Hands").Tall(84f).FitWidth();
        pill.AsRow(10f, padding: (26f, 0f));
        pill.Icon("Sword", 60f);
        pill.Label("Battle.Hands", TextStyle.Caption with { Color = Theme.SoftText });
        return pill.Label(TextStyle.Number);
    }

    /// <summary>A hidden call to action on the tray's far rim, clear of the dice and of the enemies' feet.</summary>
    protected Node Prompt(string key, string icon)
    {
        var holder = Rim.Child(key).At(Anchor.Bottom, 0f, PromptLine).PoppingIn(0.5f).Hidden();
        var pill = holder.Pill().Tall(PromptHeight).FitWidth().Pulsing(0.025f);
        pill.AsRow(10f, padding: (24f, 0f));
        pill.Icon(icon, 34f);
        pill.Label(key, TextStyle.Name with { Size = 32f });
        return holder;
    }

    /// <summary>The bag, in the lower left corner.</summary>
    protected GameplayBagView AddBag() => GameplayBagView.Build(ModeLayer).At(Anchor.BottomLeft, 112f, BagLine);

    private void BuildTopBar(bool showsHealth, bool showsLevel)
    {
        TopLine = this.Child("TopLine").Stretch();
        ExitBattleButton.Build(TopLine).At(Anchor.TopLeft, 78f, -78f);

        var level = TopLine.Child("Level").At(Anchor.Top, -30f, -78f).With(it => it.SetActive(showsLevel));
        var pill = level.Pill().Tall(76f).FitWidth();
        pill.AsRow(8f, padding: (30f, 0f));
        _dungeonInfoHolder = pill.Node;
        // A bare "1" beside the flag reads as nothing; the word says which count it is.
        _dungeonCaption = pill.Label("Map.Dungeon", TextStyle.Hint with { Size = 32f, Wraps = false });
        _dungeonNoText = pill.Label(TextStyle.Number with { Size = 36f });
        pill.Gap(6f);
        _enemyNoIcon = pill.Icon("Flag", 48f);
        _enemyNoText = pill.Label(TextStyle.Number with { Size = 36f });

        HealthView = HealthView.Build(this).At(Anchor.TopLeft, 229f, -186f).TutorialTarget(ButtonName.HeartUIButton);
        HealthView.SetActive(showsHealth);
        LeftColumn = this.Column(14f, Anchor.TopLeft)
            .Pin(Anchor.TopLeft, EdgeMargin, showsHealth ? -246f : -150f)
            .RectNode;
        RightColumn = this.Column(18f, Anchor.TopRight).Pin(Anchor.TopRight, -EdgeMargin, -156f).RectNode;
    }

    private void BuildActions()
    {
        DiscardSocket = Socket(-642f);
        DiscardButton = DiscardSocket
            .Button("Battle.Discard", Tone.Red, OnDiscradButtonClicked)
            .Sized(ActionSize.X, ActionSize.Y)
            .Named("Discard")
            .TutorialTarget(ButtonName.DiscardButton)
            .Hidden();
        var throws = DiscardButton.Badge(tone: Tone.Panel).At(Anchor.TopRight, -50f, -2f).Tall(58f);
        ThrowsAmountText = throws.Label;

        PlayButton = Socket(-224f)
            .Button("Battle.Play", Tone.Green, OnPlayButtonClicked)
            .Sized(ActionSize.X, ActionSize.Y)
            .Named("Play")
            .TutorialTarget(ButtonName.AttackButton)
            .PoppingIn(0.85f)
            .Hidden();
        PlayButton.Sound = nameof(AudiosConfig.AttackButtonSound);

        RectNode Socket(float x)
        {
            var socket = this.Child("Socket").At(Anchor.BottomRight, x, ButtonsLine).Sized(ActionSize.X, ActionSize.Y);
            socket.Plate(Tone.Panel.Base.WithAlpha(0.3f)).Stretch(6f);
            return socket;
        }
    }

    private void BuildHints()
    {
        _hintLine = this.Child("HintLine").At(Anchor.Bottom, 0f, HintLine).Group();
        _combinationNameText = Hint(null, TextStyle.Name with { Size = 46f }).PoppingIn(0.6f);
        _selectDiceText = Hint("Battle.SelectDice", TextStyle.Number with { Size = 38f }).Pulsing(0.03f, 1.6f).RectNode;
        // While a picked hand's name holds the strip, the invitation waits on the tray's far rim, on a pill of its own.
        _selectDiceRaised = Prompt("Battle.SelectDice", "Pointer");

        _rerollDiceInfoText = Prompt("Battle.RerollHint", "Reroll");
        // A picked die that is greyed out says why on the same rim, where no die lies and no button is.
        _notCountingText = Prompt("Battle.NotCounting", "Info");
        _collectRewardsCTAText = Prompt("Battle.CollectLoot", "Pointer");

        Label Hint(string? key, TextStyle style) => _hintLine.Label(key, style).Sized(480f, 70f).Hidden();
    }
}
