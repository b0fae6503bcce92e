using ToyDrive.Engine;
using ToyDrive.Game;

namespace ToyDrive.Desktop;

/// <summary>
/// The --smoke run: the title, then each play scene followed by the back key (which must lead back to
/// the title), then the showroom and the render test when they exist. One picture per scene once it
/// has settled. Any component exception or a back key that goes nowhere makes the run fail.
/// </summary>
internal sealed class SmokeTour
{
    public const double SettleSeconds = 1.0;
    public const double BackTimeoutSeconds = 4.0;

    private enum Phase { Settle, Shot, Back }

    private readonly GameHost _host;
    private readonly List<(string Scene, bool Play)> _visits = new();
    private readonly List<string> _failures = new();
    private readonly bool _hasTitle;
    private int _index = -1;
    private Phase _phase;
    private double _since;

    public SmokeTour(GameHost host)
    {
        _host = host;
        var scenes = host.Scenes;
        _hasTitle = scenes.Contains(GameScenes.Title);
        if (_hasTitle) _visits.Add((GameScenes.Title, false));
        foreach (var name in GameScenes.PlayScenes)
            if (scenes.Contains(name)) _visits.Add((name, true));
        foreach (var name in new[] { "showroom", RenderTestScene.Name })
            if (scenes.Contains(name)) _visits.Add((name, false));
    }

    public IReadOnlyList<string> Failures => _failures;
    public bool Done => _index >= _visits.Count;
    public IEnumerable<string> Plan => _visits.Select(v => v.Scene);

    /// <summary>Moves the tour on after a frame; returns the scene to photograph this frame, if any.</summary>
    public string? Advance(double now)
    {
        if (Done) return null;
        if (_index < 0) return Next(now);
        var (scene, play) = _visits[_index];
        switch (_phase)
        {
            case Phase.Settle when now - _since >= SettleSeconds:
                // photographed this frame; the tour moves on next frame
                _phase = Phase.Shot;
                return scene;
            case Phase.Shot when play && _hasTitle:
                _host.Input.PressBackKey();
                _phase = Phase.Back;
                _since = now;
                break;
            case Phase.Shot:
                return Next(now);
            case Phase.Back when _host.Scene.Name == GameScenes.Title:
                return Next(now);
            case Phase.Back when now - _since >= BackTimeoutSeconds:
                _failures.Add($"the back key in '{scene}' did not lead back to the title within {BackTimeoutSeconds:0} s");
                return Next(now);
        }
        return null;
    }

    private string? Next(double now)
    {
        _index++;
        if (Done) return null;
        var scene = _visits[_index].Scene;
        Console.WriteLine("smoke: " + scene);
        _host.LoadSceneNow(scene);
        _phase = Phase.Settle;
        _since = now;
        return null;
    }
}
