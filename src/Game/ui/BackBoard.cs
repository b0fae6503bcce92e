using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Stretches a 10 × 10 ground board to cover the background camera's whole view, with 0.1 units to spare.</summary>
public sealed class BackBoard : Component
{
    public Camera? cam;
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
        Transform.LocalScale = new Vector3((2 * s * Screen.Width / Screen.Height + 0.1f) / 10f, 1, (2 * s + 0.1f) / 10f);
    }
}
