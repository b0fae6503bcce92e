using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The play button of a full-screen ad: a release over it opens the advertised page.</summary>
internal sealed class AdPlayButton : Component, IPointerUpHandler
{
    public InterstitialAd? Ad { get; set; }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.Inside) Ad?.Play();
    }
}
