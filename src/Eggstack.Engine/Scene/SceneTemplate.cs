namespace Eggstack.Engine.Scene;

/// <summary>
/// A named builder of an object tree. Instantiating it creates a detached root named
/// <c>Name(Clone)</c>, runs <see cref="Build"/> on it (no lifecycle hook runs during the build),
/// then places and parents the clone before any of its components is created.
/// </summary>
public sealed class SceneTemplate
{
    /// <summary>Creates a template; <paramref name="build"/> adds components and children to the clone's root.</summary>
    public SceneTemplate(string name, Action<SceneObject> build)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(build);
        Name = name;
        Build = build;
    }

    /// <summary>The template's name; clones are named after it.</summary>
    public string Name { get; }

    /// <summary>Fills a fresh root object with the template's components and children.</summary>
    public Action<SceneObject> Build { get; }

    /// <summary>The name every clone of this template gets.</summary>
    public string CloneName => Name + "(Clone)";

    /// <inheritdoc />
    public override string ToString() => Name;
}
