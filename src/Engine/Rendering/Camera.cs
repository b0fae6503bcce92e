using System.Numerics;

namespace ToyDrive.Engine;

public enum CameraClear { Color, DepthOnly, Nothing }

/// <summary>
/// A view into the scene, looking along its object's forward (+z) with +y up and +x to the right.
/// Screen positions are pixels with the origin at the lower-left corner.
/// </summary>
public sealed class Camera : Component
{
    public bool Orthographic { get; set; }

    /// <summary>Vertical field of view in degrees (perspective).</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Half the view height in world units (orthographic).</summary>
    public float OrthographicSize { get; set; } = 5f;

    public float Near { get; set; } = 0.3f;
    public float Far { get; set; } = 1000f;

    /// <summary>Cameras draw in increasing depth order.</summary>
    public float Depth { get; set; }

    public CameraClear Clear { get; set; } = CameraClear.Color;
    public Color Background { get; set; } = Color.Hex(0x87CEEB);

    /// <summary>Bit i set: objects on layer i are drawn.</summary>
    public int CullingMask { get; set; } = ~0;

    /// <summary>Part of the screen drawn into, in fractions of the screen (0..1).</summary>
    public Rect Viewport { get; set; } = new(0, 0, 1, 1);

    /// <summary>The viewport in screen pixels.</summary>
    public Rect PixelRect => new(Viewport.X * Screen.Width, Viewport.Y * Screen.Height,
        Math.Max(1f, Viewport.Width * Screen.Width), Math.Max(1f, Viewport.Height * Screen.Height));

    public float Aspect => PixelRect.Width / PixelRect.Height;

    public bool DrawsLayer(int layer) => (CullingMask & (1 << layer)) != 0;

    /// <summary>Half extents of the view plane at distance 1 (perspective) or of the view (orthographic).</summary>
    private Vector2 HalfExtent()
    {
        var halfH = Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * 0.5f * Angles.Deg2Rad);
        return new Vector2(halfH * Aspect, halfH);
    }

    /// <summary>Screen pixel to the view's normalised coordinates, -1..1 across the viewport.</summary>
    private Vector2 ToNdc(Vector3 screen)
    {
        var r = PixelRect;
        return new Vector2((screen.X - r.X) / r.Width * 2f - 1f, (screen.Y - r.Y) / r.Height * 2f - 1f);
    }

    /// <summary>The ray from the camera through a screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var ndc = ToNdc(screen);
        var h = HalfExtent();
        var t = Transform;
        var right = t.Right;
        var up = t.Up;
        var fwd = t.Forward;
        if (Orthographic)
        {
            var origin = t.Position + right * (ndc.X * h.X) + up * (ndc.Y * h.Y) + fwd * Near;
            return new Ray(origin, fwd);
        }
        var dir = Vector3.Normalize(fwd + right * (ndc.X * h.X) + up * (ndc.Y * h.Y));
        return new Ray(t.Position, dir);
    }

    /// <summary>The world point under a screen pixel at depth <c>screen.Z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ToNdc(screen);
        var h = HalfExtent();
        var t = Transform;
        var depth = screen.Z;
        var scale = Orthographic ? 1f : depth;
        return t.Position + t.Forward * depth + t.Right * (ndc.X * h.X * scale) + t.Up * (ndc.Y * h.Y * scale);
    }

    /// <summary>Screen pixel of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var t = Transform;
        var d = world - t.Position;
        var depth = Vector3.Dot(d, t.Forward);
        var x = Vector3.Dot(d, t.Right);
        var y = Vector3.Dot(d, t.Up);
        var h = HalfExtent();
        var scale = Orthographic || MathF.Abs(depth) < 1e-6f ? 1f : depth;
        var ndc = new Vector2(x / (h.X * scale), y / (h.Y * scale));
        var r = PixelRect;
        return new Vector3(r.X + (ndc.X + 1f) * 0.5f * r.Width, r.Y + (ndc.Y + 1f) * 0.5f * r.Height, depth);
    }

    /// <summary>Is a world-space sphere at least partly inside the view?</summary>
    public bool SeesSphere(Vector3 center, float radius) => ViewVolume.SeesSphere(center, radius);

    /// <summary>The view as it is now, for testing many spheres.</summary>
    public ViewVolume ViewVolume => new(Transform, HalfExtent(), Near, Far, Orthographic);

    public override void Awake() => Scene.Cameras.Add(this);
    public override void OnDestroy() => Scene.Cameras.Remove(this);
}
