/*
 * Shows one save notice in a popup that closes by its button or its exit. SaveNoticeBoard creates
 * the window only when no other is open and calls Tell straight away, which replaces the title,
 * icon and body that the template began with. The notice's kind picks the texts and the icon, and
 * its detail is formatted into the body.
 */
namespace Pipblade.Game.UI.Notices;

/// <summary>Tells the player, in plain words, what became of their save: restored, lost and kept aside, or not being written.</summary>
public sealed class SaveNoticeWindow : Window
{
    private const int SortingOrder = 10;

    /// <summary>By <see cref="SaveNoticeKind"/>.</summary>
    private static readonly string[] Icons = ["Scroll", "Book", "Bell", "Check", "Scroll", "Bell", "Book", "Book"];

    private PopupFrame _popup = null!;
    private Label _body = null!;
    private Image _icon = null!;

    /// <summary>
    /// Holds the enum's default value until Tell has run.
    /// </summary>
    public SaveNoticeKind Kind { get; private set; }

    public void Tell(SaveNotice notice)
    {
        Kind = notice.Kind;
        // The name is the middle part of the text keys: SettingsReset gives "Reset", hence
        // "SaveNotice.Reset.Title" and "SaveNotice.Reset.Body". A new kind without a case here
        // would be told as "Recovered".
        var name = notice.Kind switch
        {
            SaveNoticeKind.BackupRestored => "Restored",
            SaveNoticeKind.NothingReadable => "Lost",
            SaveNoticeKind.SavingFails => "Failing",
            SaveNoticeKind.SettingsReset => "Reset",
            SaveNoticeKind.SettingsNotKept => "Unkept",
            SaveNoticeKind.MadeByNewerVersion => "Newer",
            SaveNoticeKind.Unopened => "Unopened",
            _ => "Recovered",
        };
        _popup.Title.Key = $"SaveNotice.{name}.Title";
        // The kind's number is the index, so Icons must follow the enum's order and cover all its
        // values; a number past the end throws.
        _icon.Picture = Theme.Icon(Icons[(int)notice.Kind]);
        _body.Text = Texts.Format($"SaveNotice.{name}.Body", DetailOf(notice));
    }

    /// <summary>
    /// For failed saving the detail is a reason code, turned into a text of its own; a code not
    /// listed in Reasons reads "SaveNotice.Failing.Other". Other kinds pass their detail on
    /// unchanged.
    /// </summary>
    private static string DetailOf(SaveNotice notice) =>
        notice.Kind == SaveNoticeKind.SavingFails
            ? Texts.Get($"SaveNotice.Failing.{(SaveNotice.Reasons.Contains(notice.Detail) ? notice.Detail : "Other")}")
            : notice.Detail;

    [Template]
    private static SaveNoticeWindow Build()
    {
        // Over the lessons and their speakers, which must not hide what the player has to read first.
        var window = Composing.Root<SaveNoticeWindow>().Stretch().SortedAt(SortingOrder).Blocking();
        var popup = window._popup = window.PopupColumn("SaveNotice.Restored.Title", window.Close);
        var art = popup.Child("Art").Sized(230f);
        art.Glow(Tone.Gold.Light.WithAlpha(0.45f), 420f);
        window._icon = art.Icon("Scroll", 210f);
        window._icon.Bobbing(6f);
        window._body = popup.Label(TextStyle.Body);
        popup.Button("Common.Ok", Tone.Green, window.Close);
        return window.With(new ScaleWithFadeWindowFader { Target = popup.Node });
    }
}
