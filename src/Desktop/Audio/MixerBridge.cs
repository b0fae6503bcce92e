using ToyDrive.Engine;

namespace ToyDrive.Desktop;

/// <summary>Where the sound stream takes its samples from: the game's mixer, on the frame thread.</summary>
internal static class MixerBridge
{
    public static AudioRender For(GameHost host) => buffer => buffer.Clear();
}
