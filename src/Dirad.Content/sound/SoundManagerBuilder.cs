using System.Reflection;
using Dirad.Content.Sound;
using Dirad.Engine;
using Dirad.Game;

namespace Dirad.Content;

/// <summary>
/// Builds the sound managers: the object, its component, and one child per sound source, named
/// after the component's field, playing the library clip of that name at the volume its
/// loudness asks for (music and engine loops loop).
/// </summary>
public static class SoundManagerBuilder
{
    public static SceneObject Build() => Build<SoundManager>("SoundManager");

    public static SceneObject BuildComic() => Build<SoundManager_ComicScene>("SoundManager_ComicScene");

    /// <summary>The component's sound source fields: each names its child and its clip.</summary>
    public static IEnumerable<FieldInfo> SourceFields(Type component) =>
        component.GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.FieldType == typeof(SoundSource));

    static SceneObject Build<T>(string name) where T : Component, new()
    {
        var root = new SceneObject(name);
        var manager = root.AddComponent<T>();
        foreach (var field in SourceFields(typeof(T)))
        {
            var entry = SoundLibrary.Get(field.Name);
            var source = new SceneObject(field.Name, root).AddComponent<SoundSource>();
            source.Clip = entry.Clip;
            source.Loop = entry.Loops;
            source.Volume = entry.Loudness.SourceVolume();
            field.SetValue(manager, source);
        }
        return root;
    }
}
