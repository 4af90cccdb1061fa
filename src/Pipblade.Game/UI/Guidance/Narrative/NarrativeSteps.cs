/*
 * Carries out the single moves that a dialog is made of. Each class holds the settings of one
 * step, and its Trigger sets parts of the view going and returns a task for the time the step
 * takes. The steps keep no running state: what outlasts one, such as the portrait on a side, lives
 * in the view, so a later step builds on what earlier ones left. Animations are started and not
 * awaited; view.Wait alone spaces the steps, so a step whose Duration is shorter than its
 * animation ends while that still runs.
 */
namespace Pipblade.Game.UI.Guidance.Narrative;

/// <summary>Opens the bubble and speaks its lines, one for each tap.</summary>
public sealed class TextDialog : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.Text);
    public bool RightIsTalking { get; init; }

    [TextKey]
    public IReadOnlyList<string> Speech { get; init; } = [];
    /// <summary>
    /// A length of time and not a rate, here as in the other steps: a larger value is slower.
    /// </summary>
    public float AnimSpeed { get; init; } = 0.4f;

    public async FrameTask Trigger(NarrativeView view)
    {
        // Show also empties the text and hides the continue mark, so the last line is not seen in
        // the opening bubble. The wait keeps letters from typing while it grows, and runs in full
        // even if the bubble was open already.
        view.TextView.Show(AnimSpeed, RightIsTalking);
        await view.Wait(AnimSpeed);
        // The task ends once the lines are handed over, not once they have been read.
        view.PlayText(Speech);
    }
}

/// <summary>Brings a portrait in on each side that is given one.</summary>
public sealed class SlideIn : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.SlideIn);
    public float Duration { get; init; } = 0.4f;
    public ITemplate<Node>? CharacterLeftVisualNew { get; init; }
    public ITemplate<Node>? CharacterRightVisualNew { get; init; }
    public float AnimSpeed { get; init; } = 0.4f;

    public FrameTask Trigger(NarrativeView view)
    {
        foreach (var (side, portrait) in view.Sides(CharacterLeftVisualNew, CharacterRightVisualNew))
        {
            // A side given no portrait stays as it is, where SlideBoth would empty it.
            if (portrait is null)
                continue;

            side.SetCharacter(portrait);
            side.SlideIn(AnimSpeed);
        }

        return view.Wait(Duration);
    }
}

/// <summary>Sends portraits off the screen.</summary>
public sealed class SlideOut : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.SlideOut);
    public float Duration { get; init; } = 0.2f;
    public bool LeftSlideOut { get; init; }
    public bool RightSlideOut { get; init; }
    public float AnimSpeed { get; init; } = 0.2f;

    public FrameTask Trigger(NarrativeView view)
    {
        if (LeftSlideOut)
            view.CharacterLeft.SlideOut(AnimSpeed);
        if (RightSlideOut)
            view.CharacterRight.SlideOut(AnimSpeed);
        return view.Wait(Duration);
    }
}

/// <summary>Sets both sides: a portrait that changes slides out, and its successor slides in.</summary>
public sealed class SlideBoth : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.SlideBoth);
    public float Duration { get; init; } = 0.5f;
    public ITemplate<Node>? CharacterLeftVisual { get; init; }
    public ITemplate<Node>? CharacterRightVisual { get; init; }
    public float AnimOutSpeed { get; init; } = 0.1f;
    public float AnimInSpeed { get; init; } = 0.4f;

    public async FrameTask Trigger(NarrativeView view)
    {
        // Listed before anything moves, since SetCharacter below may change what the comparison
        // sees. With A staying on the left and B new on the right, only the right is listed.
        var changing = view.Sides(CharacterLeftVisual, CharacterRightVisual)
            .FindAll(it => it.Side.CurrentCharacter != it.Portrait);
        foreach (var (side, _) in changing.Where(it => it.Side.CurrentCharacter is not null))
            side.SlideOut(AnimOutSpeed);
        // Keeps the old portrait in place until it is out; it passes even when no side had one to
        // send off.
        await view.Wait(AnimOutSpeed);

        foreach (var (side, portrait) in changing)
        {
            side.SetCharacter(portrait);
            if (portrait is not null)
                side.SlideIn(AnimInSpeed);
        }

        // What is left of Duration: 0.5 - 0.1 = 0.4 by default, just the slide in. A slide out
        // longer than Duration leaves 0, not a negative wait.
        await view.Wait(MathF.Max(0f, Duration - AnimOutSpeed));
    }
}

/// <summary>Turns a portrait edge-on and brings it back as another, which is how a character changes expression.</summary>
public sealed class Rotate : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.Rotate);
    public float Duration { get; init; } = 0.4f;
    public ITemplate<Node>? CharacterLeftVisual { get; init; }
    public ITemplate<Node>? CharacterRightVisual { get; init; }
    public float AnimSpeed { get; init; } = 0.4f;

    public async FrameTask Trigger(NarrativeView view)
    {
        var half = AnimSpeed / 2f;
        var turning = view.Sides(CharacterLeftVisual, CharacterRightVisual).FindAll(it => it.Portrait is not null);
        turning.ForEach(it => it.Side.StartRotate(half));
        // The portrait is swapped only at the half-way point, when it is edge-on, so that the
        // change is not seen.
        await view.Wait(half);

        foreach (var (side, portrait) in turning)
        {
            side.SetCharacter(portrait);
            side.EndRotate(half);
        }

        // By default 0.4 - 0.2 = 0.2, the second half of the turn. With a Duration no longer than
        // half, the step ends as that half begins.
        if (Duration > half)
            await view.Wait(Duration - half);
    }
}

/// <summary>Flashes the screen.</summary>
public sealed class Flash : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.Flash);
    /// <summary>
    /// Shorter than the 0.35 fade that the view builds, so by default the dialog goes on while the
    /// flash still fades.
    /// </summary>
    public float Duration { get; init; } = 0.1f;

    public FrameTask Trigger(NarrativeView view)
    {
        // Switched off first because activating a node that is still active from an earlier flash
        // would change nothing.
        view.FlashObject.SetActive(false);
        view.FlashObject.SetActive(true);
        return view.Wait(Duration);
    }
}

/// <summary>Plays particles on a portrait.</summary>
public sealed class FX : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.FX);
    public float Duration { get; init; } = 0.1f;
    public ParticleEffect? FXLeft { get; init; }
    public ParticleEffect? FXRight { get; init; }
    public float DestroyAfterSeconds { get; init; } = 2f;

    public FrameTask Trigger(NarrativeView view)
    {
        Play(FXLeft, view.CharacterLeft);
        Play(FXRight, view.CharacterRight);
        return view.Wait(Duration);
    }

    /// <summary>
    /// With no effect the whole chain is skipped, the Destroy included. Otherwise the copy removes
    /// itself after its own delay, by default 2 against a step of 0.1, so it plays on into later
    /// steps.
    /// </summary>
    private void Play(ParticleEffect? effect, NarrativeCharacterView side) =>
        effect
            ?.Instantiate(side.PrefabParent.Position, Quaternion.Identity, side.Node)
            .Node.Destroy(DestroyAfterSeconds);
}

/// <summary>Makes portraits jump.</summary>
public sealed class Shake : INarrativeStep
{
    public string Name => nameof(NarrativeStepEnum.Shake);
    public float Duration { get; init; } = 0.4f;
    public bool ShakeLeft { get; init; }
    public bool ShakeRight { get; init; }
    public float AnimSpeed { get; init; } = 0.4f;

    public FrameTask Trigger(NarrativeView view)
    {
        // Both sides may jump at once, sharing one wait; with neither set, the step is a plain
        // pause.
        if (ShakeLeft)
            view.CharacterLeft.Shake(AnimSpeed);
        if (ShakeRight)
            view.CharacterRight.Shake(AnimSpeed);
        return view.Wait(Duration);
    }
}
