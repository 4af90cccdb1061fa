namespace Pipblade.Game.App.Sounds;

/// <summary>Plays one named sound on demand.</summary>
public class SoundInvoker(string sound) : Component
{
    public void PlaySound() => Service.Audio.PlaySound(sound);
}

/// <summary>Sounds when the button on its node is clicked.</summary>
public sealed class ButtonSoundInvoker(string sound = nameof(AudiosConfig.ButtonClick)) : SoundInvoker(sound)
{
    protected override void OnCreate() => Node.Require<Button>().Clicked += PlaySound;
}

/// <summary>Sounds when the toggle on its node goes on or off.</summary>
public sealed class ToggleSoundInvoker(string sound = nameof(AudiosConfig.ButtonClick)) : SoundInvoker(sound)
{
    protected override void OnCreate() => Node.Require<Toggle>().Changed += _ => PlaySound();
}

/// <summary>Sounds when the collider on its node meets one on a layer of the mask.</summary>
public sealed class ColliderSoundInvoker(string sound, int collisionLayers) : SoundInvoker(sound), ICollisionListener
{
    public void OnCollisionBegin(Collider other)
    {
        if ((collisionLayers & 1 << other.Node.Layer) != 0)
            PlaySound();
    }
}
