namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>One thing that a <see cref="Locker"/> changes on the piece that it guards.</summary>
public abstract class BaseLockerAction
{
    public abstract void Lock();

    public abstract void Unlock();
}

/// <summary>The button cannot be pressed while locked.</summary>
public sealed class DisableButtonLockerAction(Button buttonToDisable) : BaseLockerAction
{
    public override void Lock() => buttonToDisable.Interactable = false;

    public override void Unlock() => buttonToDisable.Interactable = true;
}

/// <summary>The object is hidden while locked.</summary>
public sealed class DisableObjectLockerAction(Node objectToDisable) : BaseLockerAction
{
    public override void Lock() => objectToDisable.SetActive(false);

    public override void Unlock() => objectToDisable.SetActive(true);
}

/// <summary>The object, a padlock for one, is shown only while locked.</summary>
public sealed class EnableObjectLockerAction(Node objectToEnable) : BaseLockerAction
{
    public override void Lock() => objectToEnable.SetActive(true);

    public override void Unlock() => objectToEnable.SetActive(false);
}
