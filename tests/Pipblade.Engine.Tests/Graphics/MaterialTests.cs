/*
 * Checks that materials compare by what they hold, and that a copy, made by a with expression or
 * by CopyFrom, neither changes its source nor follows the source's later changes.
 */
namespace Pipblade.Engine.Tests.Graphics;

public sealed class MaterialTests
{
    [Fact]
    public void A_copy_switches_its_own_keywords_and_materials_alike_stay_equal()
    {
        var plain = new Material();
        Assert.Equal(new Material(), plain);

        // A record's default copy shares the objects its fields refer to, so plain would show the
        // keyword and the vector set below if their collections were not copied too.
        var glow = plain with { Shader = SurfaceShader.Overlay };
        glow.EnableKeyword("_GRADIENT_AXIS_Y");
        glow.SetVector("_LocalBoundsMaximum", Vector4.One);

        Assert.Empty(plain.EnabledKeywords);
        Assert.Empty(plain.Vectors);
        Assert.Equal(glow, glow with { });
        Assert.NotEqual(plain, glow with { Shader = SurfaceShader.Lit });
    }

    [Fact]
    public void A_material_copied_into_another_equals_it_and_keeps_what_it_had_when_the_original_changes()
    {
        // Every property that can be set, set away from its default, so that one left out of the copy shows.
        var original = new Material();
        foreach (var property in typeof(Material).GetProperties().Where(property => property.CanWrite))
        {
            // The value is chosen by the property's type alone. A property of a type with no arm
            // throws, so a new kind of property stops the test until it is given a value here.
            object value = property.PropertyType switch
            {
                var type when type == typeof(string) => "Painted",
                var type when type == typeof(SurfaceShader) => SurfaceShader.Overlay,
                var type when type == typeof(Color) => new Color(0.1f, 0.2f, 0.3f, 0.4f),
                var type when type == typeof(Picture) => new Picture("Plain", "<svg viewBox=\"0 0 4 4\"/>"),
                var type when type == typeof(Vector2) => new Vector2(3f, 4f),
                var type when type == typeof(float) => 0.75f,
                var type when type == typeof(bool) => true,
                var type => throw new InvalidOperationException($"No value to set a {type} to"),
            };
            property.SetValue(original, value);
        }

        original.EnableKeyword("_UV_DIRECTION_Y");
        original.SetVector("_LocalBoundsMinimum", -Vector4.One);
        var kept = new Material();
        kept.CopyFrom(original);

        Assert.Equal(original, kept);
        // Changes one plain property and one keyword after the copy; kept must still have the (3,
        // 4) that the loop gave every Vector2.
        original.Offset = Vector2.Zero;
        original.DisableKeyword("_UV_DIRECTION_Y");
        Assert.Equal(new Vector2(3f, 4f), kept.Offset);
        Assert.True(kept.IsKeywordEnabled("_UV_DIRECTION_Y"));
    }
}
