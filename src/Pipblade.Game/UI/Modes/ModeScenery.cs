namespace Pipblade.Game.UI.Modes;

/// <summary>Builds what the modes' cards and entry windows have in common.</summary>
public static class ModeScenery
{
    extension(SceneObject parent)
    {
        /// <summary>A strip of a mode's landscape across an entry window, with something standing in it.</summary>
        /// <returns>What stands there.</returns>
        public Image Diorama(string scene, string? subject)
        {
            var frame = parent.Child("Diorama").Sized(824f, 400f);
            frame.Image($"Modes/{scene}Scene").Stretch();
            frame.GroundShadow(380f).At(Anchor.Bottom, 0f, 48f);
            return frame
                .Image(subject is null ? null : Theme.Picture(subject))
                .At(Anchor.Bottom, 0f, 196f)
                .Sized(420f, 310f);
        }

        /// <summary>One rule of a mode, beside an icon.</summary>
        public Label Rule(string icon, string? key)
        {
            var row = parent.Child("Rule").StretchX().Tall(96f);
            row.Icon(icon, 84f).At(Anchor.Left, 56f);
            return row.Label(key, TextStyle.Body with { Size = 36f })
                .Stretch(new Insets(Left: 122f))
                .Aligned(Anchor.Left);
        }
    }
}
