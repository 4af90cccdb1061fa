namespace Pipblade.Game.UI.Lobby.Home;

public abstract partial class HomeScreenButtonBase
{
    /// <summary>How far a lock's tip, with the margin round its bubble, reaches down over its tab.</summary>
    private const float TipOverBar = 13f;

    private const float LockCaptionWidth = 140f;

    /// <summary>Adds a tab to a bar.</summary>
    public static T Build<T>(SceneObject bar, string icon, string captionKey)
        where T : HomeScreenButtonBase, new()
    {
        var node = bar.Child(captionKey).Tall(LobbyLayout.TabBarHeight).Flex();
        var tab = node.Add(new T());
        tab.Bind(icon, captionKey);
        return tab;
    }

    /// <summary>
    /// Answers a tap on the locked tab with what opens it. The tip stands on the bar, in the gap under the screen's
    /// lowest control, so the lock's own face is the press's target and its origin is set where the tip must rise from.
    /// </summary>
    public void ExplainsLock(BaseLockerCondition condition)
    {
        var rise = ConfigsData.TooltipConfig.TooltipOffset.Y;
        var origin = Math.Clamp((LobbyLayout.TabBarHeight - TipOverBar - rise) / LobbyLayout.TabBarHeight, 0f, 1f);
        _lockedState.Pivot = new Vector2(0.5f, origin);
        _lockedState.Add(new OnEnableLocker { Conditions = [condition] });
        _lockedState.Add(new LockerOnHoldTooltipShower());
    }

    private void Bind(string icon, string captionKey)
    {
        var looks = this.Child("Looks").Stretch().Pivoted(Anchor.Bottom);
        Button = Node.Add(new SquashButton { Body = looks }).OnClick(OnClick);
        // The tab's own picture, dimmed under a lock, says what is locked; the caption under it says what opens it.
        var locked = looks.Child("Locked").Stretch().Hidden();
        locked.Icon(icon, 96f).At(0f, 26f).Faded(0.4f);
        locked.Icon("Lock", 60f).At(30f, 8f);
        // One line in the white of every caption, a little narrower than the narrowest tab (a seventh of the bar,
        // beside a selected one), so that neighbouring captions never run together.
        _lockCaption = locked
            .Label(TextStyle.Caption with { Size = Theme.SmallestText, Wraps = false })
            .At(0f, -50f)
            .Sized(LockCaptionWidth, 44f);
        _lockedState = locked;
        _deSelectedState = looks.Icon(icon, 116f).At(0f, -4f).Node;
        _notificationDot = looks.Dot().At(46f, 44f).Hidden().Node;

        // The slab's lower edge lies off the screen, so that it seems to grow out of it.
        var slab = looks.Panel(Tone.Blue).Stretch((2f, -LobbyLayout.SelectedTabRise, 2f, -60f)).Hidden();
        slab.Icon(icon, 140f).At(Anchor.Top, 0f, -84f).PoppingIn(from: 0.6f);
        slab.Label(captionKey, TextStyle.Number).At(Anchor.Top, 0f, -178f).Sized(230f, 56f);
        _selectedState = slab.Node;
    }
}
