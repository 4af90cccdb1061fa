namespace Pipblade.Game.Shop.Ads;

/// <summary>The two signs of a video button: one for a video to watch, one for a video that will be skipped.</summary>
public sealed record RewardVideoIcon(Node? RvIcon = null, Node? SkipitIcon = null)
{
    /// <summary>Puts both signs in the place of a button's icon.</summary>
    public static RewardVideoIcon On(KitButton button)
    {
        var holder = button.WithIcon("Video").Icon.Faded(0f);
        var (video, skip) = (holder.Icon("Video").Stretch(), holder.Icon("Ticket").Stretch().Hidden());
        button.StateChanged += () => video.Grey = skip.Grey = button.Interactable ? 0f : 1f;
        return new RewardVideoIcon(video.Node, skip.Node);
    }

    public void SetSkipState(bool skip)
    {
        if (RvIcon is null || SkipitIcon is null)
            return;

        RvIcon.SetActive(!skip);
        SkipitIcon.SetActive(skip);
    }
}
