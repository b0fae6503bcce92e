using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>A polyline in world space with a colour and width gradient from first to last point.</summary>
public sealed class LineStrip : Component
{
    public List<Vector3> Points { get; } = new();
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float StartWidth { get; set; } = 0.2f;
    public float EndWidth { get; set; } = 0.2f;

    /// <summary>Joins the last point back to the first.</summary>
    public bool Loop { get; set; }

    /// <summary>Incremented when points change through <see cref="SetPoints"/>; backends may cache by it.</summary>
    public int Version { get; private set; }

    public void SetPoints(IEnumerable<Vector3> points)
    {
        Points.Clear();
        Points.AddRange(points);
        Version++;
    }

    /// <summary>Marks the points changed after editing <see cref="Points"/> directly.</summary>
    public void Touch() => Version++;

    public Color ColorAt(float t) => Color.Lerp(StartColor, EndColor, t);
    public float WidthAt(float t) => StartWidth + (EndWidth - StartWidth) * Math.Clamp(t, 0f, 1f);
}
