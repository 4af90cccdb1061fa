namespace Pipblade.Game.Meta.Progression.Lockers;

/// <summary>Puts lockers on the pieces of a template.</summary>
public static class LockerExtensions
{
    /// <summary>Hides it until the conditions are met.</summary>
    public static T HiddenUntil<T>(this T target, params List<BaseLockerCondition> conditions)
        where T : SceneObject =>
        target.With(
            new OnEnableLocker
            {
                Conditions = conditions,
                Actions = [new DisableObjectLockerAction(Composing.RectOf(target))],
            }
        );
}
