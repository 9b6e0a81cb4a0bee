using System.Numerics;

namespace Prickle.Engine.Core;

public sealed partial class GameEngine
{
    /// <summary>Creates a root object in the active scene.</summary>
    public GameObject CreateObject(string name) =>
        new(name, Scenes.ActiveScene ?? throw new InvalidOperationException("There is no active scene to create an object in."));

    /// <summary>Destroys an object (with its children) or a component at the end of this frame.</summary>
    public void Destroy(EngineObject? target)
    {
        if (EngineObject.IsAlive(target)) Lifecycle.Destroy(target);
    }

    /// <summary>Destroys an object or component at the end of the first frame at least this many game seconds from now.</summary>
    public void Destroy(EngineObject? target, float delaySeconds)
    {
        if (EngineObject.IsAlive(target)) Lifecycle.Destroy(target, Time.GameTimeAsDouble + delaySeconds);
    }

    /// <summary>Destroys at once, for teardown outside the frame loop.</summary>
    public void DestroyImmediate(EngineObject? target)
    {
        switch (target)
        {
            case GameObject obj: Lifecycle.DestroyNow(obj); break;
            case Transform: throw new InvalidOperationException("Destroy the object, not its transform.");
            case Component component: Lifecycle.DestroyNow(component); break;
        }
    }

    /// <summary>A deep copy of an object tree with its components, placed under <paramref name="parent"/> or at the root of the active scene.</summary>
    public GameObject Instantiate(GameObject original, Transform? parent = null) =>
        TemplateCopier.Copy(original, parent, TargetScene(original, parent), null);

    public GameObject Instantiate(GameObject original, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        TemplateCopier.Copy(original, parent, TargetScene(original, parent), (position, rotation));

    public GameObject Instantiate(ObjectTemplate template, Vector3 position, Quaternion rotation, Transform? parent = null) =>
        template.Build(parent?.GameObject.Scene ?? Scenes.ActiveScene ?? throw new InvalidOperationException("There is no active scene."), parent, position, rotation);

    /// <summary>The first active object with the tag, in scene and hierarchy order.</summary>
    public GameObject? FindWithTag(string tag)
    {
        for (var s = 0; s < Scenes.LoadedCount; s++)
        {
            var scene = Scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = FindWithTag(scene.GetRoot(r), tag);
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Every active object with the tag, in scene and hierarchy order.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results)
    {
        results.Clear();
        var all = new List<GameObject>();
        ForEachActiveObject(all);
        foreach (var obj in all)
        {
            if (obj.CompareTag(tag)) results.Add(obj);
        }
    }

    /// <summary>The first component of a type on an active object, in scene and hierarchy order.</summary>
    public T? FindFirst<T>() where T : class
    {
        for (var s = 0; s < Scenes.LoadedCount; s++)
        {
            var scene = Scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++)
            {
                var found = scene.GetRoot(r).GetComponentInChildren<T>();
                if (found != null) return found;
            }
        }
        return null;
    }

    /// <summary>Every active object of the running scenes, in scene and hierarchy order.</summary>
    public void ForEachActiveObject(List<GameObject> results)
    {
        results.Clear();
        for (var s = 0; s < Scenes.LoadedCount; s++)
        {
            var scene = Scenes.GetLoaded(s);
            for (var r = 0; r < scene.RootCount; r++) CollectActive(scene.GetRoot(r), results);
        }
    }

    private static GameObject? FindWithTag(GameObject obj, string tag)
    {
        if (!obj.activeInHierarchy) return null;
        if (obj.CompareTag(tag)) return obj;
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            var found = FindWithTag(transform.GetChild(i).GameObject, tag);
            if (found != null) return found;
        }
        return null;
    }

    private static void CollectActive(GameObject obj, List<GameObject> results)
    {
        if (!obj.activeInHierarchy) return;
        results.Add(obj);
        var transform = obj.Transform;
        for (var i = 0; i < transform.ChildCount; i++) CollectActive(transform.GetChild(i).GameObject, results);
    }

    private Scene TargetScene(GameObject original, Transform? parent) =>
        parent?.GameObject.Scene ?? Scenes.ActiveScene ?? original.Scene;
}
