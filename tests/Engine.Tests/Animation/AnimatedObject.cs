/*
 * Gives the animation tests a root that carries the Animation and a child cube that it poses and
 * tints, so a test reads the outcome from the child's local scale and material colour.
 */
using System.Numerics;
using Engine;

namespace Engine.Tests;

/// <summary>An object with an animation and a tinted body; clips are added by the test.</summary>
internal sealed class AnimatedObject
{
    public AnimatedObject()
    {
        Root = new SceneObject("animated");
        Body = Primitives.Create(PrimitiveType.Cube, "body", Color.white);
        Body.Transform.SetParent(Root.Transform, worldPositionStays: false);
        Animation = Root.AddComponent<Animation>();
        Animation.SetBody(Body.Transform, Body.GetComponent<MeshRenderer>());
    }

    public SceneObject Root { get; }

    public SceneObject Body { get; }

    public Animation Animation { get; }

    public Vector3 BodyScale => Body.Transform.LocalScale;

    public Color BodyColor => Body.GetComponent<MeshRenderer>()!.material.color;

    /// <summary>
    /// The clip is registered under its own name, so the same string finds it in State, Play and
    /// CrossFade.
    /// </summary>
    public AnimationClip Add(string name, float length, WrapMode wrapMode = WrapMode.Once, AnimationKey[]? keys = null)
    {
        var clip = new AnimationClip(name, length, wrapMode, keys);
        Animation.AddClip(clip, name);
        return clip;
    }

    /// <summary>
    /// For clips already added only: the indexer gives null for an unknown name.
    /// </summary>
    public AnimationState State(string name) => Animation[name]!;
}
