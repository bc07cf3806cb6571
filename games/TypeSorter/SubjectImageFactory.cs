using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;

namespace EduTumbli.EduGames.TypeSorter;

/// <summary>Makes a picture: a copy of the template under the pictures' parent, through the container; the kind is not read.</summary>
public sealed class SubjectImageFactory(IInstantiator instantiator, SubjectImage template, Transform parent)
{
    public SubjectImage Create(string kind)
    {
        _ = kind;
        var made = instantiator.InstantiateTemplate(template, parent);
        made.SceneObject.SetActive(true);
        return made;
    }
}
