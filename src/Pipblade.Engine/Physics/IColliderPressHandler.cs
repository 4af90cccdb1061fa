namespace Pipblade.Engine.Physics;

/// <summary>A component that hears the pointer on its node's collider. Only the nearest collider gets a press.</summary>
public interface IColliderPressHandler
{
    void OnColliderDown() { }

    /// <summary>Every later frame of the press, wherever the pointer has gone.</summary>
    void OnColliderHold() { }

    /// <summary>The press ended on the collider on which it began. Comes before <see cref="OnColliderUp"/>.</summary>
    void OnColliderClick() { }

    void OnColliderUp() { }
}
