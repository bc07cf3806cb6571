using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.LetterPuzzle;

/// <summary>Switches every smoothly following position provider under it on and off with itself.</summary>
public sealed class DragDropLerpGroup : Behaviour
{
    private readonly List<DragDropLerpPosition> _childs = [];

    protected override void OnEnabled() => SetChildren(true);

    protected override void OnDisabled() => SetChildren(false);

    private void SetChildren(bool enabled)
    {
        _childs.Clear();
        SceneObject.GetComponentsInChildren(_childs);
        foreach (var child in _childs)
        {
            child.Enabled = enabled;
        }
    }
}
