namespace ToyDrive.Desktop;

/// <summary>
/// The four mesh programs: lit or flat vertices, each with and without the texture sample. Most
/// surfaces are plain colours on the white texture, so they skip the sample: it was about 40 % of
/// software GL's pixel work in a busy town view. Switching programs between draws measured no cost.
/// </summary>
internal sealed class SurfacePrograms : IDisposable
{
    private readonly SurfaceShader _lit = new(ShaderSources.Vertex, ShaderSources.Fragment);
    private readonly SurfaceShader _litPlain = new(ShaderSources.Vertex, ShaderSources.PlainFragment);
    private readonly SurfaceShader _flat = new(ShaderSources.FlatVertex, ShaderSources.Fragment);
    private readonly SurfaceShader _flatPlain = new(ShaderSources.FlatVertex, ShaderSources.PlainFragment);

    public bool IsValid => _lit.IsValid && _litPlain.IsValid && _flat.IsValid && _flatPlain.IsValid;

    /// <summary>The program for a surface: unlit ones skip the light, untextured ones the sample.</summary>
    public SurfaceShader For(bool unlit, bool textured) =>
        unlit ? (textured ? _flat : _flatPlain) : (textured ? _lit : _litPlain);

    public void Dispose()
    {
        _lit.Dispose();
        _litPlain.Dispose();
        _flat.Dispose();
        _flatPlain.Dispose();
    }
}
