using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// Stretches a 10 × 10 ground board to cover the background camera's whole view, with 0.1 units to
/// spare, and keeps the tiles of its carpet square whatever the window's shape.
/// </summary>
public sealed class BackBoard : Component
{
    public Camera? cam;
    public Material? carpet;
    // world units across one carpet tile
    public float carpetTile = 3f;
    private int _screenVersion = -1;
    private float _size = -1;

    public override void Awake() => Fit();

    // again whenever the window or the camera's view changes
    public override void Update()
    {
        if (_screenVersion != Screen.Version || _size != (cam?.OrthographicSize ?? 5f)) Fit();
    }

    private void Fit()
    {
        _screenVersion = Screen.Version;
        var s = _size = cam?.OrthographicSize ?? 5f;
        var aspect = Screen.Width / (float)Screen.Height;
        Transform.LocalScale = new Vector3((2 * s * aspect + 0.1f) / 10f, 1, (2 * s + 0.1f) / 10f);
        if (carpet is not null) carpet.MainTextureScale = new Vector2(2 * s * aspect, 2 * s) / carpetTile;
    }
}
