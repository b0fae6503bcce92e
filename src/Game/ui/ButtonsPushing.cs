namespace ToyDrive.Game;

/// <summary>A hold-to-act anchored button: one method on press, another on release.</summary>
public sealed class ButtonsPushing : Buttons
{
    public string methodNameEnd = "";

    protected override void Pressed() => CallTarget(methodName);

    protected override void Released() => CallTarget(methodNameEnd);
}
