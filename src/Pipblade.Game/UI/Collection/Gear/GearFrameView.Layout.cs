/*
 * Builds the face of a bench and fills the fields that UpdateVisuals later switches on and off, so
 * a frame has to be made here. For picks the subclass that knows the collection's service. The
 * timer and both completion buttons start hidden and wait for the first UpdateVisuals.
 */
namespace Pipblade.Game.UI.Collection.Gear;

public abstract partial class GearFrameView
{
    private const float TextLeft = 316f;

    public static GearFrameView Build(SceneObject bench, GearSection section)
    {
        var frame = bench.Child("Frame").Stretch().Add(For(section.Type));
        frame
            .Label(section.TitleKey, TextStyle.Heading with { Size = 52f })
            .Aligned(Anchor.Left)
            .Pin(Anchor.TopLeft, TextLeft, -34f)
            .Sized(520f, 68f);
        frame._blurb = frame
            .Label(section.BlurbKey, TextStyle.Hint)
            .Aligned(Anchor.TopLeft)
            .Pin(Anchor.TopLeft, TextLeft, -112f)
            .Sized(500f, 100f)
            .Node;

        // Covers the whole frame, and is made before the completion buttons so that they lie on
        // top of it.
        frame.CollectionButton = frame.Pressable(section.TabKey, frame.OpenCollection).Stretch();
        frame.CollectionButton.Icon("ChevronRight", 72f).At(Anchor.Right, -56f, 6f);
        frame._upgradeArrow = frame.Icon("Upgrade", 104f).At(Anchor.Right, -146f, 6f).Bobbing(6f, 0.8f).Node;

        frame._upgradeTimer = TimedUpgradesTimerView
            .Build(frame, section.Type, TimedUpgradesTimerView.TimeOnlyKey)
            .Pin(Anchor.BottomLeft, TextLeft, 62f)
            .Sized(370f, 64f)
            .Hidden()
            .Node;
        // Made without a text; ShowManaPrice writes the price whenever UpdateVisuals finds the
        // clock running.
        frame._completeForManaUpgradeButton = frame
            .Button(null, Tone.Violet, frame.CompleteButtonClick)
            .Named("FinishForMana")
            .Sized(200f, 108f)
            .At(Anchor.BottomRight, -208f, 92f)
            .Hidden();
        // Half the width of 420 is added to TextLeft, which puts the button's left edge in line
        // with the text above.
        frame._completeUpgradeButton = frame
            .Button("Gear.Complete", Tone.Green, frame.CompleteButtonClick)
            .Sized(420f, 116f)
            .At(Anchor.BottomLeft, TextLeft + 210f, 92f)
            .Hidden();
        return frame;
    }

    /// <summary>
    /// Anything not listed gets the charms frame, so a new collection needs its own arm here.
    /// </summary>
    private static GearFrameView For(GearTabType collection) =>
        collection switch
        {
            GearTabType.Dice => new DiceGearFrameView(),
            GearTabType.Combo => new ComboGearFrameView(),
            GearTabType.Runes => new RuneGearFrameView(),
            GearTabType.Table => new TableGearFrameView(),
            _ => new CharmsGearFrameView(),
        };
}
