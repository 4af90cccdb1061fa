namespace Pipblade.Game.UI.Guidance.Overlay;

/// <summary>
/// Texts left lit on a dimming cover whenever they show, whatever else it dims: news that the battle announces, such as
/// a combination just unlocked, is read in full brightness rather than put out of the way with the rest.
/// </summary>
public sealed class LitNews(Dimmer cover)
{
    /// <summary>The texts lit whenever they show, each with the light over it on the cover.</summary>
    private readonly List<(RectNode Text, RectNode Light)> _news = [];

    /// <summary>The lights over the texts that show now.</summary>
    public IEnumerable<RectNode> Shown => _news.Select(news => news.Light).Where(light => light.IsActive);

    public void LightWhileShown(RectNode text)
    {
        if (_news.Exists(news => news.Text == text))
            return;

        _news.Add((text, cover.Child("News").Hidden()));
        Follow();
    }

    /// <summary>Lays each light over its text where that shows now, and takes it off where it does not.</summary>
    public void Follow()
    {
        for (var i = _news.Count - 1; i >= 0; i--)
        {
            var (text, light) = _news[i];
            if (!text.IsAlive())
            {
                cover.Lit.Remove(light);
                light.Destroy();
                _news.RemoveAt(i);
                continue;
            }

            var area = text.ScreenRect;
            if (
                text.IsActiveInHierarchy
                && area is { Width: > 0f, Height: > 0f }
                && cover.RectNode.ScreenToLocal(area.Min) is { } min
                && cover.RectNode.ScreenToLocal(area.Max) is { } max
            )
            {
                if (!light.IsActive)
                    cover.Lit.Add(light);
                light.SetActive(true);
                light.Size = Vector2.Abs(max - min);
                light.ScreenPosition = area.Center;
            }
            else if (light.IsActive)
            {
                // Out of the lights while it does not show, as though it had never been.
                cover.Lit.Remove(light);
                light.SetActive(false);
            }
        }
    }
}
