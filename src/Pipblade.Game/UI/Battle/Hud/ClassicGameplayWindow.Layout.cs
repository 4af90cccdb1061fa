/*
 * Composes the classic battle screen on top of the common one that BuildHud returns. Build adds
 * the currency, power-ups, bag, runes, blessings and prompts, and keeps the pieces that change
 * later in the window's members. BuildHud must come first, since it creates the columns, layers
 * and discard socket that the rest is attached to.
 */
namespace Pipblade.Game.UI.Battle.Hud;

public sealed partial class ClassicGameplayWindow
{
    [Template]
    private static ClassicGameplayWindow Build()
    {
        var hud = BuildHud<ClassicGameplayWindow>();
        CurrencyView.Build(hud.TopLine, CurrencyType.Essence).Pin(Anchor.TopRight, -16f, -30f);
        PowerUpButton.BuildAll(hud.RightColumn);
        hud.BuildGemDiscard();
        hud.GameplayBagView = hud.AddBag();
        GameplayRunesView.Build(hud.ModeLayer).At(Anchor.BottomLeft, 0f, 1108f);
        // Under the combinations button, clear of the enemies' badges, which a row beside the health reached.
        hud.BlessingsGameplayView = BlessingsGameplayView.Build(hud.LeftColumn);
        hud.ImmuneDicePanel = ImmuneDiceInfoPanel.Build(hud.LeftColumn);
        StarChallengesGameplayPanel.Build(hud.ModeLayer, y: 310f);
        hud._selectEnemyToAttackContainer = hud.Prompt("Battle.SelectEnemy", "Sword");
        hud._commonHeal = hud.ReviveFeedback("Battle.Revived", Tone.Green);
        hud._superHeal = hud.ReviveFeedback("Battle.SuperRevived", Tone.Gold);
        return hud;
    }

    private void BuildGemDiscard()
    {
        // Fills the socket that already holds the ordinary discard button, so UpdateWindowState
        // shows one at a time. The click handler is null here because CalculateDiscardPrice passes
        // it through Setup together with the price.
        var button = DiscardSocket
            .Button("Battle.Discard", Tone.Blue, null)
            .Named("GemDiscard")
            .Sized(DiscardSocket.Size.X, DiscardSocket.Size.Y)
            .Hidden();
        var price = button.Badge(tone: Tone.Panel).At(Anchor.TopRight, -74f, -2f).Tall(58f);
        _discardPriceText = price.Label;
        _discardButtonGems = button.Node.Add(new ExchangeButton { Button = button });
        _gemBalance = CurrencyView
            .Build(ModeLayer, CurrencyType.Gems)
            .At(Anchor.BottomLeft, 156f, 424f)
            .Scaled(0.85f)
            .OnClick(ShowGemsOfferPopup)
            .Hidden()
            .Node;
    }

    private RectNode ReviveFeedback(string key, Tone tone)
    {
        // As a child of the rim, it fades out with the prompts while the name of an unlocked
        // combination shows.
        var feedback = Rim.Child(key).At(Anchor.Bottom, 0f, 1230f).PoppingIn(0.3f).Hidden();
        feedback.Rays(tone.Light.WithAlpha(0.5f), 620f);
        feedback.Ribbon(key, tone).Wide(640f);
        feedback.Child("Sparkle").At(0f, 110f).AddParticles(Fx.Heal).PlaysOnEnable = true;
        return feedback.With(new TimerDeactive { LifeDuration = ReviveFeedbackTime });
    }
}
