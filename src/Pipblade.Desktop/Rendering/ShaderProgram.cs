using Raylib_cs;

namespace Pipblade.Desktop.Rendering;

/// <summary>
/// A vertex and a fragment shader from the assembly's resources, compiled for the open window with a name defined for
/// each of <c>variant</c>'s switches.
/// </summary>
internal sealed unsafe class ShaderProgram : IDisposable
{
    private readonly Shader _shader;
    private readonly Dictionary<string, int> _locations = [];

    public ShaderProgram(string name, params IEnumerable<string> variant)
    {
        var header = string.Concat(variant.Select(keyword => $"#define {keyword}\n").Prepend("#version 330\n"));
        _shader = Raylib.LoadShaderFromMemory(header + Read($"{name}.vert"), header + Read($"{name}.frag"));
        if (_shader.Id == 0 || _shader.Id == Rlgl.GetShaderIdDefault())
            throw new LaunchException($"the graphics driver cannot compile the {name} shader.")
            {
                Kind = RefusalKind.Graphics,
            };
    }

    public void Use() => Rlgl.EnableShader(_shader.Id);

    public void Set(string uniform, Vector4 value) =>
        Rlgl.SetUniform(Locate(uniform), &value, (int)ShaderUniformDataType.Vec4, 1);

    /// <summary>Whether a switch can be defined in a shader: a name of letters, digits and underscores.</summary>
    public static bool IsKeyword(string keyword) =>
        keyword is [var first, ..]
        && !char.IsAsciiDigit(first)
        && keyword.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    public void Set(string uniform, Color value) => Set(uniform, new Vector4(value.R, value.G, value.B, value.A));

    // The library's matrices multiply column vectors, and ours rows.
    public void Set(string uniform, in Matrix4x4 value) =>
        Rlgl.SetUniformMatrix(Locate(uniform), Matrix4x4.Transpose(value));

    public void Dispose() => Raylib.UnloadShader(_shader);

    private static string Read(string resource)
    {
        var stream = typeof(ShaderProgram).Assembly.GetManifestResourceStream(resource);
        using var reader = new StreamReader(stream ?? throw new FileNotFoundException("No such shader.", resource));
        return reader.ReadToEnd();
    }

    private int Locate(string uniform)
    {
        if (!_locations.TryGetValue(uniform, out var location))
            _locations[uniform] = location = Raylib.GetShaderLocation(_shader, uniform);
        return location;
    }
}
