namespace ToyDrive.Engine;

/// <summary>An exception a component threw; the frame went on without it.</summary>
public sealed record ComponentError(string Scene, string Object, string Component, long Frame, Exception Exception)
{
    public override string ToString() =>
        $"{Component} on '{Object}' in scene '{Scene}', frame {Frame}: {Exception.GetType().Name}: {Exception.Message}";
}
