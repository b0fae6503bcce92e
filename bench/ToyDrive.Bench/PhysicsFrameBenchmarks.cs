/*
 * Times one physics step while trigger boxes are moved through a field of road meshes. Setup
 * builds everything from one fixed random seed, then runs 120 untimed frames through the same
 * Frame method that the benchmark calls. The measured frames therefore continue the cars' motion,
 * with _frame carrying their time along.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ToyDrive.Engine;

namespace ToyDrive.Bench;

/// <summary>
/// The physics part of a busy drawing-game frame: 30 cars with trigger bodies moved by their
/// transforms over 100 roads, among 60 roadside triggers, one fixed step per frame.
/// </summary>
[MemoryDiagnoser]
public class PhysicsFrameBenchmarks
{
    private HeadlessHost _host = null!;
    private readonly List<SceneObject> _cars = new();
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(new SceneRegistry());
        var scene = _host.Scene;
        var random = new Random(11);
        // The roads take their random numbers first, so changing their count or segments arguments
        // can move the houses below as well.
        BenchRoads.Scatter(scene, random, 100, 100);
        for (var i = 0; i < 60; i++)
        {
            var house = scene.CreateObject("house" + i);
            house.Transform.Position = new Vector3(random.NextSingle() * 160 - 80, 0.5f, random.NextSingle() * 160 - 80);
            var box = house.Add<BoxCollider>();
            box.Size = new Vector3(2, 1, 2);
            box.IsTrigger = true;
        }
        for (var i = 0; i < 30; i++)
        {
            var car = scene.CreateObject("car" + i);
            car.Tag = "CarBody";
            car.Add<Rigidbody>().IsKinematic = true;
            var body = car.Add<BoxCollider>();
            body.Size = new Vector3(1, 0.8f, 2);
            body.Center = new Vector3(0, 0.4f, 0);
            body.IsTrigger = true;
            _cars.Add(car);
        }
        for (var i = 0; i < 120; i++) Frame();
    }

    // each car circles its own centre at about 8 units per second
    private void MoveCars()
    {
        // Time advances 1/60 second per call, however long the call really took: after 75 frames t
        // is 1.25 and every angle has grown by 1 radian.
        var t = _frame++ / 60f;
        for (var i = 0; i < _cars.Count; i++)
        {
            // Integer arithmetic sets the centres on a grid 25 apart, six to a row: car 7 gets
            // column 1, row 1 and centre (-37, -25).
            var centre = new Vector2(i % 6 * 25 - 62, i / 6 * 25 - 50);
            var a = t * 0.8f + i;
            _cars[i].Transform.SetPositionAndRotation(
                new Vector3(centre.X + 10 * MathF.Cos(a), 0, centre.Y + 10 * MathF.Sin(a)),
                Angles.Yaw(-a * Angles.Rad2Deg));
        }
    }

    private void Frame()
    {
        MoveCars();
        _host.Scene.Physics.Step(PhysicsWorld.FixedStep);
    }

    [Benchmark]
    public void Physics_Frame_30CarsOver100Roads() => Frame();
}
