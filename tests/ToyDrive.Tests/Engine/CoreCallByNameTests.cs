/*
 * Checks calling component methods by name through SceneObject.Call, where the argument's type
 * chooses the overload. Setup builds an object with a Receiver, whose methods write what they were
 * called with into Heard, so a test can read which overload ran. A name or argument that fits
 * nothing is passed over silently, while an exception from a method that did run ends up in
 * host.Errors and does not reach the caller.
 */
using System.Numerics;
using ToyDrive.Engine;

namespace ToyDrive.Tests.Engine;

public class CoreCallByNameTests
{
    public sealed class Receiver : Component
    {
        public readonly List<string> Heard = new();
        public void MDown(Vector3 position) => Heard.Add($"MDown {position.X},{position.Y}");
        public void PushBtn(int n) => Heard.Add($"int {n}");
        public void PushBtn(Vector3 v) => Heard.Add($"vector {v.X}");
        public void PushBtn() => Heard.Add("none");
        public void Boom() => throw new InvalidOperationException("boom");
        private void Secret() => Heard.Add("secret");
        internal void Touch() => Secret();
    }

    /// <summary>
    /// Shares the method name Boom with Receiver, so one call by name has two components to reach.
    /// </summary>
    public sealed class Other : Component
    {
        public int Booms;
        public void Boom() => Booms++;
    }

    private static (HeadlessHost Host, SceneObject Obj, Receiver R) Setup()
    {
        var host = new HeadlessHost(new SceneRegistry());
        var obj = host.Scene.CreateObject("controller");
        return (host, obj, obj.Add<Receiver>());
    }

    /// <summary>
    /// The cases cover an unknown name with and without an argument, a private method, and a
    /// parameter of the wrong type. None of them may count as an error.
    /// </summary>
    [Theory]
    [InlineData("NoSuchMethod", null)]
    [InlineData("NoSuchMethod", 3)]
    [InlineData("Secret", null)]
    [InlineData("MDown", 3)] // the one parameter does not take an integer
    public void Call_WithoutAMatchingMethod_DoesNothing(string method, object? argument)
    {
        var (host, obj, r) = Setup();
        obj.Call(method, argument);
        Assert.Empty(r.Heard);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Call_PassesTheOneArgument_AndOverloadsPickTheMatchingParameter()
    {
        var (host, obj, r) = Setup();
        obj.Call("MDown", new Vector3(12, 34, 0));
        obj.Call("PushBtn", 3);
        obj.Call("PushBtn", new Vector3(7, 0, 0));
        obj.Call("PushBtn");
        Assert.Equal(["MDown 12,34", "int 3", "vector 7", "none"], r.Heard);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void Call_ThrowingMethod_IsRecorded_AndTheOtherComponentsStillHearIt()
    {
        var (host, obj, _) = Setup();
        var other = obj.Add<Other>();
        obj.Call("Boom");
        // Receiver's Boom throws on the same call, so a count of 1 shows that the exception did
        // not cut the call short.
        Assert.Equal(1, other.Booms);
        var error = Assert.Single(host.Errors);
        Assert.Equal(nameof(Receiver), error.Component);
        Assert.IsType<InvalidOperationException>(error.Exception);
    }
}
