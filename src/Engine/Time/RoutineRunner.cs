using System.Collections;
using System.Reflection;

namespace ToyDrive.Engine;

/// <summary>
/// Runs timed routines: iterators that yield <see cref="Wait"/>, null (next frame) or another
/// iterator (run to its end first). A routine runs up to its first yield when started and is
/// resumed once per frame after the updates, on the frame thread.
/// </summary>
public sealed class RoutineRunner
{
    private sealed class Routine
    {
        public required Component Owner;
        public required string? Name;
        public readonly Stack<IEnumerator> Stack = new();
        public double ResumeAt;
        public long LastStepFrame;
        public bool Stopped;
    }

    // a 0.2 s wait summed from float frame times may land a hair below 0.2
    private const double TimeSlack = 1e-5;
    private readonly GameHost _host;
    private readonly List<Routine> _routines = new();

    internal RoutineRunner(GameHost host) => _host = host;

    /// <summary>Number of routines still running.</summary>
    public int Count => _routines.Count(r => !r.Stopped);

    internal void Start(Component owner, string method, object? argument)
    {
        var m = MethodCall.Find(owner.GetType(), method, argument);
        if (m is null || !typeof(IEnumerator).IsAssignableFrom(m.ReturnType)) return;
        IEnumerator? it = null;
        _host.Invoke(owner, () =>
        {
            try { it = (IEnumerator?)m.Invoke(owner, m.GetParameters().Length == 0 ? null : new[] { argument }); }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
            }
        });
        if (it is not null) Start(owner, it, method);
    }

    internal void Start(Component owner, IEnumerator routine, string? name)
    {
        var r = new Routine { Owner = owner, Name = name };
        r.Stack.Push(routine);
        _routines.Add(r);
        Step(r);
    }

    internal void Stop(Component owner, string name)
    {
        foreach (var r in _routines) if (r.Owner == owner && r.Name == name) r.Stopped = true;
    }

    internal void StopAll(Component owner)
    {
        foreach (var r in _routines) if (r.Owner == owner) r.Stopped = true;
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next frame.</summary>
    internal void Tick()
    {
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = _routines[i];
            if (r.Stopped || r.Owner.IsRemoved || r.Owner.Object.IsDestroyed) { r.Stopped = true; continue; }
            if (r.LastStepFrame == _host.Clock.FrameCount) continue;
            if (_host.Clock.Time + TimeSlack < r.ResumeAt) continue;
            Step(r);
        }
        _routines.RemoveAll(r => r.Stopped);
    }

    private void Step(Routine r)
    {
        r.LastStepFrame = _host.Clock.FrameCount;
        // no delegate per step: many routines wait a frame at a time
        var ok = true;
        try { RunToNextYield(r); }
        catch (Exception e)
        {
            _host.Record(r.Owner, e);
            ok = false;
        }
        // a routine that threw is dropped
        if (!ok || r.Stack.Count == 0) r.Stopped = true;
    }

    private void RunToNextYield(Routine r)
    {
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            if (!top.MoveNext())
            {
                r.Stack.Pop();
                continue;
            }
            switch (top.Current)
            {
                case Wait w:
                    r.ResumeAt = _host.Clock.Time + w.Seconds;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                default:
                    r.ResumeAt = 0;
                    return;
            }
        }
    }

    /// <summary>Forgets routines whose owners were removed (after a scene load).</summary>
    internal void DropRemoved() => _routines.RemoveAll(r => r.Stopped || r.Owner.IsRemoved);
}
