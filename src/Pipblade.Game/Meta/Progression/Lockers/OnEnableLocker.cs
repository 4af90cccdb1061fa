namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>A locker that looks at the player's progress each time that its screen is shown.</summary>
public sealed class OnEnableLocker : Locker
{
    protected override void OnEnable()
    {
        if (IsConditionsMet())
            Unlock();
        else
            Lock();
    }
}
