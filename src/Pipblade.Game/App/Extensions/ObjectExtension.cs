/*
 * DeepCopy hands an object to Process, which returns it as is or sends it to CopyArray or
 * CopyFields, and these come back for each element or field. No visited objects are remembered, so
 * the data must form a tree.
 */
using System.Reflection;

namespace Pipblade.Game.App.Extensions;

/// <summary>
/// Copies plain data field by field. Scene objects, templates and content (pictures, meshes, materials, sounds, records)
/// are shared with the copy, never copied.
/// </summary>
public static class ObjectExtension
{
    public static T? DeepCopy<T>(this T? obj, bool onlyPublic) => obj is null ? default : (T)Process(obj, onlyPublic);

    /// <summary>
    /// A struct counts as a value, so references inside it stay shared with the source.
    /// </summary>
    private static object Process(object obj, bool onlyPublic) =>
        obj switch
        {
            ValueType or string or SceneObject or ITemplate<SceneObject> or IAsset => obj,
            Array array => CopyArray(array, onlyPublic),
            _ => CopyFields(obj, onlyPublic),
        };

    private static Array CopyArray(Array array, bool onlyPublic)
    {
        // Clone supplies the element type and length; the loop then replaces the shared elements.
        var copy = (Array)array.Clone();
        for (var i = 0; i < copy.Length; i++)
            copy.SetValue(array.GetValue(i).DeepCopy(onlyPublic), i);
        return copy;
    }

    private static object CopyFields(object obj, bool onlyPublic)
    {
        var type = obj.GetType();
        // Needs a public parameterless constructor, which runs before the fields are filled.
        var copy = Activator.CreateInstance(type) ?? throw new ArgumentException("Unknown type");
        var visibility = onlyPublic ? BindingFlags.Public : BindingFlags.Public | BindingFlags.NonPublic;
        foreach (var field in type.GetFields(BindingFlags.Instance | visibility))
        {
            if (field.GetValue(obj) is { } value)
                field.SetValue(copy, Process(value, onlyPublic));
        }

        return copy;
    }
}
