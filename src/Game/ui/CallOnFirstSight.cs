using ToyDrive.Engine;

namespace ToyDrive.Game;

/// <summary>Calls a method by name on its target the first time its object comes into a camera's view, then removes its object.</summary>
public sealed class CallOnFirstSight : Component
{
    public SceneObject? target;
    public string methodName = "FirstView";
    private bool _called;

    public override void OnBecameVisible()
    {
        if (_called) return;
        _called = true;
        target?.Call(methodName);
        Destroy(Object);
    }
}
