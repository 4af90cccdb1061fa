/*
 * Assembles the node tree that the rest of HealthView drives: a gauge with a second fill for lost
 * health, a row of numbers, and the heart with its shield. Build stores the pieces that UpdateView
 * and the event handlers change, so it must have filled those fields before OnCreate runs.
 */
namespace Pipblade.Game.UI.Battle.Health;

public partial class HealthView
{
    /// <summary>The view's width, the heart's end to the bar's.</summary>
    public const float Width = 410f;

    /// <summary>Adds the player's health to a template.</summary>
    public static HealthView Build(SceneObject parent)
    {
        var view = parent.Child<HealthView>("Health").Sized(Width, 96f);
        // The lines about the player's wounds keep it in sight as the monster that dealt them is.
        view.Node.Add(
            new KeptInSight
            {
                Rank = InSight.Bar,
                WithFigureIn = ["Narrative.EnemyAttack", "Narrative.EnemyAttackLives"],
            }
        );
        view._bar = view.Bar().Stretch((56f, 16f, 0f, 16f));
        // UpdateView skips a share equal to this value, so the first one above zero, say 45 of 90
        // = 0.5, sets both fill and tone.
        view._bar.Value = 0f;
        view._bar.Label.Hidden();
        view._lostFill = view
            ._bar.Child("Lost")
            .Stretch(6f)
            .Add(new TonedImage("Fills") { Tone = Tone.Gold })
            .RoundEnds();
        (view._lostFill.Flash, view._lostFill.FillAmount, view._lostFill.Node.SiblingIndex) = (0.7f, 0f, 1);

        var numbers = view._bar.Row().At(14f, 0f);
        view._healthAmountText = numbers.Label(TextStyle.Number with { Size = 40f });
        var separator = numbers.Label(TextStyle.Caption);
        separator.Text = "/";
        view._healthSeparator = separator.Node;
        view._maxHealthAmountText = numbers.Label(TextStyle.Caption);

        view.Heart = view.Child("Heart").At(Anchor.Left, 52f, 0f).Sized(108f);
        // Stays off until a health change arrives while the board's mode reports its last attack.
        view._heartPulse = view.Heart.Icon("Heart", 108f).Node.Add(new Pulse(0.1f, 0.6f) { Enabled = false });
        var shield = view.Heart.Child("Shield").PoppingIn(from: 2.2f).Hidden();
        shield.Glow(Tone.Blue.Light, 240f).Pulsing(0.1f);
        shield.Icon("Shield", 120f);
        view._shieldObj = shield;
        return view;
    }
}
