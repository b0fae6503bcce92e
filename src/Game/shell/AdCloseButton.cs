using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>The close button of a full-screen ad: a release over it closes the ad.</summary>
internal sealed class AdCloseButton : Component, IPointerUpHandler
{
    public InterstitialAd? Ad { get; set; }

    public void OnPointerUp(PointerEvent e)
    {
        if (e.Inside) Ad?.Close();
    }
}
