using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Shows the Japanese picture on a Japanese device and the other-language one everywhere else.</summary>
public sealed class uguiChangeImageForLang : Component
{
    public CanvasElement? myImage;
    public Texture? spJ;
    public Texture? spE;

    public override void Awake()
    {
        myImage ??= Object.Get<CanvasElement>();
        if (myImage is not null) myImage.Picture = getLangJ(Platform) ? spJ : spE;
    }

    /// <summary>The device's system language is Japanese.</summary>
    public static bool getLangJ(Platform platform) => platform.Language == "Japanese";
}
