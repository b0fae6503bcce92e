using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Game.Content;

/// <summary>
/// Moves the showroom camera from one group of models to the next, holding each view for a while;
/// a tap goes on at once. Views past the models show picture sheets drawn over the screen.
/// </summary>
public sealed class ShowroomTour : Component
{
    /// <summary>Camera position and the point it looks at, one per group of models.</summary>
    public List<(Vector3 Eye, Vector3 Target)> Views { get; } = new();

    /// <summary>Picture sheets shown after the model views, each a list of pictures laid out in a grid.</summary>
    public List<Texture[]> Sheets { get; } = new();

    public float HoldSeconds { get; set; } = 2.5f;

    /// <summary>Current stop: model views first, then the sheets.</summary>
    public int Stop { get; private set; }

    private float _time;

    private int StopCount => Views.Count + Sheets.Count;

    public override void Start() => Place();

    public override void Update()
    {
        _time += Time.Dt;
        var tapped = Input.Touches.Any(t => t.Phase == TouchPhase.Began);
        if (tapped || _time >= HoldSeconds)
        {
            _time = 0;
            Stop = StopCount == 0 ? 0 : (Stop + 1) % StopCount;
            Place();
        }
    }

    private void Place()
    {
        if (Views.Count == 0) return;
        var (eye, target) = Views[Math.Min(Stop, Views.Count - 1)];
        Transform.Position = eye;
        Transform.LookAt(target);
    }

    public override void OnOverlay(IOverlay overlay)
    {
        var sheet = Stop - Views.Count;
        if (sheet < 0 || sheet >= Sheets.Count) return;
        var pictures = Sheets[sheet];
        overlay.Draw(new Rect(0, 0, Screen.Width, Screen.Height), Color.Hex(0xFFF4DC));
        var columns = (int)MathF.Ceiling(MathF.Sqrt(pictures.Length * Screen.Width / (float)Screen.Height));
        var rows = (int)MathF.Ceiling(pictures.Length / (float)columns);
        var cell = MathF.Min(Screen.Width / (float)columns, Screen.Height / (float)rows);
        for (var i = 0; i < pictures.Length; i++)
        {
            var t = pictures[i];
            var w = cell * 0.9f;
            var h = w * t.Height / t.Width;
            if (h > cell * 0.9f) { h = cell * 0.9f; w = h * t.Width / t.Height; }
            var cx = (i % columns + 0.5f) * cell;
            var cy = Screen.Height - (i / columns + 0.5f) * cell;
            overlay.Draw(new Rect(cx - w / 2, cy - h / 2, w, h), Color.White, t);
        }
    }
}
