using ToyDrive.Engine;
using GameMesh = ToyDrive.Engine.Mesh;
using GameTexture = ToyDrive.Engine.Texture;

namespace ToyDrive.Desktop;

// What lives on the GPU: everything the live scene holds. A new scene is uploaded whole in its
// first frame, behind the fader; a mesh made during play goes up in the frame that made it, seen
// or not, a few per frame when many come at once; nothing the scene still holds is ever let go,
// so a view turning back to the town never waits for an upload.
internal sealed partial class Renderer
{
    // meshes nobody drew yet are uploaded up to this many vertices a frame (one at least)
    private const int BackgroundUploadVertices = 40_000;
    private const int ReleaseEveryFrames = 120;
    // an upload leaves its staging copies freed in the C heap: after a big one the pages go back at once
    private const int GiveBackAfterVertices = 20_000;

    private Scene? _residentScene;
    private long _framesSinceRelease;
    private readonly HashSet<GameMesh> _heldMeshes = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<GameTexture> _heldTextures = new(ReferenceEqualityComparer.Instance);
    private readonly List<GameMesh> _toUpload = new();

    /// <summary>Vertices uploaded when the current scene was built.</summary>
    public long SceneUploadVertices { get; private set; }

    private void KeepResident(Scene scene)
    {
        if (scene != _residentScene)
        {
            _residentScene = scene;
            CollectHeld(scene);
            var before = _meshes.UploadedVertices;
            foreach (var m in _heldMeshes) _meshes.Get(m);
            foreach (var t in _heldTextures) _textures.Get(t);
            SceneUploadVertices = _meshes.UploadedVertices - before;
            Release();
            return;
        }
        if (++_framesSinceRelease < ReleaseEveryFrames) return;
        CollectHeld(scene);
        Release();
    }

    private void Release()
    {
        _framesSinceRelease = 0;
        _meshes.ReleaseExcept(_heldMeshes);
        _textures.ReleaseExcept(_heldTextures);
        NativeHeap.GiveBack();
    }

    // the bake and upload copies of a big patch are large-object garbage, which only a full collection
    // frees: one in the background, at most once in 60 frames, keeps them from piling up
    private const int CollectEveryFrames = 60;
    private long _framesSinceCollect;

    private void GiveBackAfterUploads(long vertices)
    {
        _framesSinceCollect++;
        if (vertices < GiveBackAfterVertices) return;
        NativeHeap.GiveBack();
        if (_framesSinceCollect < CollectEveryFrames) return;
        _framesSinceCollect = 0;
        GC.Collect(2, GCCollectionMode.Forced, blocking: false);
    }

    private void CollectHeld(Scene scene)
    {
        _heldMeshes.Clear();
        _heldTextures.Clear();
        scene.CollectHeld(_heldMeshes, _heldTextures);
    }

    /// <summary>A held mesh whose current version is not on the GPU yet (seen while gathering).</summary>
    private void NoteMesh(GameMesh mesh)
    {
        if (!_meshes.IsCurrent(mesh)) _toUpload.Add(mesh);
    }

    // after the frame's draws: the new meshes nothing drew (the rest are noted again next frame)
    private void UploadNew()
    {
        var vertices = 0;
        for (var i = 0; i < _toUpload.Count && vertices < BackgroundUploadVertices; i++)
        {
            var m = _toUpload[i];
            if (_meshes.IsCurrent(m)) continue;
            _meshes.Get(m);
            vertices += m.Vertices.Length;
        }
        _toUpload.Clear();
    }
}
