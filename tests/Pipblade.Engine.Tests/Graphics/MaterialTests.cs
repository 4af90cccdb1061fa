namespace Pipblade.Engine.Tests.Graphics;

public sealed class MaterialTests
{
    [Fact]
    public void A_copy_switches_its_own_keywords_and_materials_alike_stay_equal()
    {
        var plain = new Material();
        Assert.Equal(new Material(), plain);

        var glow = plain with { Shader = SurfaceShader.Overlay };
        glow.EnableKeyword("_GRADIENT_AXIS_Y");
        glow.SetVector("_LocalBoundsMaximum", Vector4.One);

        Assert.Empty(plain.EnabledKeywords);
        Assert.Empty(plain.Vectors);
        Assert.Equal(glow, glow with { });
        Assert.NotEqual(plain, glow with { Shader = SurfaceShader.Lit });
    }
}
