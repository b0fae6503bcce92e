using System.Collections;
using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>
/// The one fader: every scene change goes through it. It survives scene loads; a copy placed in a
/// reloaded scene removes itself. While a change runs, further requests are ignored.
/// </summary>
public sealed class FadeManager : SingletonComponent<FadeManager>
{
    public Texture? blackTexture;
    public float fadeAlpha;
    public bool isFading;
    // the scene the last change left, none before the first
    public string? leftScene;

    public override void Awake()
    {
        if (!ReferenceEquals(Instance(Host), this))
        {
            RemoveSelf();
            return;
        }
        // only a root object can outlive its scene
        Object.SetParent(null);
        Object.IsPersistent = true;
        blackTexture = new Texture("fade", 1, 1) { [0, 0] = Color.White };
        blackTexture.Apply();
        AdClient.For(Host).Initialize(_ => { });
    }

    private void RemoveSelf()
    {
        Enabled = false;
        if (Object.Components.Count == 1 && Object.Children.Count == 0) Destroy(Object);
        else Object.Remove(this);
    }

    /// <summary>Fades to black over <paramref name="interval"/> seconds, loads the scene, fades back in.</summary>
    public void LoadLevel(string scene, float interval)
    {
        if (isFading) return;
        StartRoutine(TransScene(scene, interval));
    }

    /// <summary>
    /// A routine that asks for the change once the running one has finished: a request made while the
    /// screen still clears after a load would otherwise be dropped. With no fader at all it calls noFader.
    /// </summary>
    public static IEnumerator LoadWhenFree(GameHost host, string scene, float interval, Action? noFader = null)
    {
        while (Instance(host) is { isFading: true }) yield return null;
        if (Instance(host) is { } fader) fader.LoadLevel(scene, interval);
        else noFader?.Invoke();
    }

    private IEnumerator TransScene(string scene, float interval)
    {
        isFading = true;
        var t = 0f;
        while (t <= interval)
        {
            fadeAlpha = Fraction(t, interval);
            t += Time.Dt;
            yield return NextFrame;
        }
        leftScene = Host.Scene.Name;
        Host.LoadScene(scene);
        t = 0f;
        while (t <= interval)
        {
            fadeAlpha = 1f - Fraction(t, interval);
            t += Time.Dt;
            yield return NextFrame;
        }
        isFading = false;
    }

    // an interval of 0 or less jumps straight to black instead of dividing by zero
    private static float Fraction(float t, float interval) => interval > 0f ? t / interval : 1f;

    public override void OnOverlay(IOverlay overlay)
    {
        if (!isFading) return;
        overlay.Draw(new Rect(0, 0, Screen.Width, Screen.Height), new Color(0, 0, 0, fadeAlpha), blackTexture);
    }
}
