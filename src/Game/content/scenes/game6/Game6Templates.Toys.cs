using System.Numerics;
using ToyDrive.Engine;
using ToyDrive.Game.Content;

namespace ToyDrive.Game;

// The toys a car knocks about or that act on the car: cones, balls, the laughing ball, the
// spinning top, the blocks of the tower, the balloon and the jump board.
public static partial class Game6Templates
{
    public const float ConeScale = 1.25f;
    public const float BallScale = 1.5f;
    public const float LaughBallScale = 1.6f;
    public const float TopScale = 1.6f;
    public const float BalloonScale = 1.5f;
    public const float JumpBoardScale = 1.5f;

    // the top's tip is this far above its origin, so on the floor its origin is below the floor
    // and its spin drives it along; anywhere higher it only spins
    private const float TopTipLift = 0.25f;

    private static readonly Color[] ConeColours = [Palette.Orange, Palette.Pink, Palette.Sky];

    // the cone model repainted once per colour, so each colour joins into one draw of its own
    private static readonly Lazy<Model[]> ConeModels = new(() => ConeColours.Select(Repainted(ToyModels.Cone(), "cone")).ToArray());

    /// <summary>Cones in orange, pink and sky blue.</summary>
    public static Prefab[] Cones() =>
        ConeColours.Select((_, i) => new Prefab("cone " + i, scene => Cone(scene, ConeModels.Value[i]))).ToArray();

    private static SceneObject Cone(Scene scene, Model model)
    {
        var o = scene.CreateObject("cone");
        Visual(scene, o, model, ConeScale, small: true);
        Box(o, new Vector3(0.7f, 1f, 0.7f) * ConeScale, new Vector3(0, 0.5f * ConeScale, 0));
        Body(o, 0.6f);
        o.Add<Objs6>();
        return o;
    }

    /// <summary>Three patterned balls.</summary>
    public static Prefab[] Balls() =>
        Enumerable.Range(0, ToyModels.BallCount).Select(i => new Prefab("ball " + i, scene =>
        {
            var o = RoundToy(scene, "ball", ToyModels.Ball(i), BallScale, BallBuilder.Radius * BallScale, out _);
            o.Add<Objs6_ball>();
            return o;
        })).ToArray();

    /// <summary>The laughing ball, with the calm face and the laughing faces.</summary>
    public static Prefab[] LaughBalls() =>
    [
        new("laughing ball", scene =>
        {
            var o = RoundToy(scene, "laughing ball", ToyModels.LaughingBall(), LaughBallScale, BallBuilder.LaughRadius * LaughBallScale, out var view);
            var lb = o.Add<Objs6_lb>();
            lb.img = Pictures.LaughingFaces.ToList();
            lb.face = view;
            return o;
        }),
    ];

    private static SceneObject RoundToy(Scene scene, string name, Model model, float scale, float radius, out MeshView view)
    {
        var o = scene.CreateObject(name);
        view = Visual(scene, o, model, scale, ownMaterials: true);
        o.Add<SphereCollider>().Radius = radius;
        Body(o, 0.5f, bounce: 0.6f, friction: 0.4f);
        o.Add<RestOnFloor>().Lift = radius;
        return o;
    }

    /// <summary>The spinning top, kept upright: it slides and spins but never falls over.</summary>
    public static Prefab[] Tops() =>
    [
        new("spinning top", scene =>
        {
            var o = scene.CreateObject("spinning top");
            Visual(scene, o, ToyModels.SpinningTop(), TopScale, TopTipLift);
            var r = 0.5f * TopScale;
            var ball = o.Add<SphereCollider>();
            ball.Radius = r;
            ball.Center = new Vector3(0, TopTipLift + r, 0);
            var rb = Body(o, 0.6f, friction: 0.15f);
            rb.FreezeRotation = true;
            o.Add<Objs6_km>();
            return o;
        }),
    ];

    /// <summary>Building blocks with a disc, a star or a triangle, each taking one of the bright block colours.</summary>
    public static Prefab[] Blocks() =>
        Enumerable.Range(0, ToyModels.BlockCount).Select(i => new Prefab("block " + i, scene =>
        {
            var o = scene.CreateObject("block");
            var view = Visual(scene, o, ToyModels.Block(i), 1f, small: true);
            Box(o, Vector3.One, Vector3.Zero);
            Body(o, 0.5f, bounce: 0.05f, friction: 0.7f);
            o.Add<RestOnFloor>().Lift = 0.5f;
            var tmk = o.Add<Objs6_tmk>();
            tmk.mats = ToyModels.BlockMaterials.ToList();
            tmk.looks = BlockModels.Value[i].Select(m => Look(m, small: true)).ToList();
            tmk.view = view;
            return o;
        })).ToArray();

    // every block shape in every block colour, each joined into one draw
    private static readonly Lazy<Model[][]> BlockModels = new(() => Enumerable.Range(0, ToyModels.BlockCount)
        .Select(i => ToyModels.BlockMaterials.Select(m => m.Color).Select(Repainted(ToyModels.Block(i), "block " + i)).ToArray()).ToArray());

    /// <summary>The model with its slot 0 painted each colour in turn.</summary>
    private static Func<Color, int, Model> Repainted(Model model, string name) => (colour, i) =>
        model.Repainted(0, ToyMaterials.Paint(colour), $"{name} paint {i}");

    /// <summary>The balloon on its weight, bobbing gently; it bounces cars away with a burst of stars.</summary>
    public static Prefab[] Balloons() =>
    [
        new("balloon", scene =>
        {
            var o = scene.CreateObject("balloon");
            var view = Visual(scene, o, ToyModels.Balloon(), BalloonScale);
            view.Object.Add<Bobbing>();
            var capsule = o.Add<CapsuleCollider>();
            // from the floor to the balloon's top, so a car meets it at any height
            capsule.Radius = 0.62f * BalloonScale;
            capsule.Height = 2.3f * BalloonScale;
            capsule.Center = new Vector3(0, 1.15f * BalloonScale, 0);
            o.Add<Objs6_ballon>().ballonMaker = BalloonStars;
            return o;
        }),
    ];

    /// <summary>A jump board: moved by its own sequence, so it has no rigid body.</summary>
    public static Prefab[] JumpBoards() =>
    [
        new("jump board", scene =>
        {
            var o = scene.CreateObject("jump board");
            Visual(scene, o, ToyModels.JumpBoard(), JumpBoardScale);
            Box(o, new Vector3(2f * JumpBoardScale, 0.5f, 2f * JumpBoardScale), new Vector3(0, 0.25f, 0));
            o.Add<Objs6_jump>();
            return o;
        }),
    ];
}
