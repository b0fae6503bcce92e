using System.Numerics;

namespace ToyDrive.Engine;

/// <summary>
/// A host with no window, no GPU and no sound card, for tests and benchmarks: build a scene by
/// name, feed touches and keys, and step frames with a fixed frame time.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    public HeadlessHost(SceneRegistry scenes, HostOptions? options = null) : base(scenes, options ?? new HostOptions { Seed = 1 }) { }

    /// <summary>Frame time used by the helpers, seconds.</summary>
    public float FrameTime { get; set; } = 1f / 60f;

    /// <summary>Steps one frame of <see cref="FrameTime"/>.</summary>
    public void Frame() => Step(FrameTime);

    /// <summary>Steps frames for this many seconds of game time.</summary>
    public void RunSeconds(float seconds)
    {
        var frames = Math.Max(1, (int)Math.Ceiling(seconds / FrameTime - 1e-4));
        for (var i = 0; i < frames; i++) Frame();
    }

    /// <summary>Steps frames until <paramref name="done"/> holds or the time runs out; true when it held.</summary>
    public bool RunUntil(Func<bool> done, float maxSeconds)
    {
        var frames = (int)Math.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (done()) return true;
            Frame();
        }
        return done();
    }

    /// <summary>A press and release at one pixel, one frame apart, then one more frame.</summary>
    public void Tap(Vector2 pixel)
    {
        Input.FingerDown(0, pixel);
        Frame();
        Input.FingerUp(0);
        Frame();
        Frame();
    }

    /// <summary>Press at the first pixel, move through the rest one per frame, release, one more frame.</summary>
    public void Drag(params Vector2[] pixels)
    {
        if (pixels.Length == 0) return;
        Input.FingerDown(0, pixels[0]);
        Frame();
        for (var i = 1; i < pixels.Length; i++)
        {
            Input.FingerMove(0, pixels[i]);
            Frame();
        }
        Input.FingerUp(0);
        Frame();
        Frame();
    }

    /// <summary>The back key for one frame.</summary>
    public void Back()
    {
        Input.PressBackKey();
        Frame();
    }

    /// <summary>Throws when any component threw, listing what happened.</summary>
    public void ThrowIfErrors()
    {
        if (Errors.Count == 0) return;
        throw new InvalidOperationException("components threw:\n" + string.Join("\n", Errors.Select(e => e + "\n" + e.Exception)));
    }
}
