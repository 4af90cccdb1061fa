namespace Pipblade.Game.UI.Widgets;

/// <summary>Clears the particles under its node while the bag is open, so that they do not show through it.</summary>
public sealed class ToggleParticles : Component
{
    private List<ParticleEmitter> _particleSystems = [];

    public void Toggle(bool isOn)
    {
        foreach (var emitter in _particleSystems)
        {
            if (isOn)
                emitter.Play();
            else
                emitter.Stop(clear: true);
        }
    }

    protected override void OnCreate()
    {
        _particleSystems = Node.GetAllInChildren<ParticleEmitter>(includeInactive: true);
        BagContentWindow.OnToggleParticles += Toggle;
    }

    protected override void OnDestroy() => BagContentWindow.OnToggleParticles -= Toggle;
}
