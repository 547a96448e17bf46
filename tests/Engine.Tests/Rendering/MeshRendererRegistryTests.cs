/*
 * Checks that MeshRenderer.All holds each enabled renderer once while objects are switched off and
 * on, disabled or destroyed. The registry is static and may hold others, so the tests make five
 * renderers and filter the list down to them. Its order is left open, which is why sets are
 * compared.
 */
using Engine;

namespace Engine.Tests;

public sealed class MeshRendererRegistryTests : EngineHarness
{
    private readonly List<MeshRenderer> renderers = [];

    public MeshRendererRegistryTests()
    {
        for (var i = 0; i < 5; i++)
            renderers.Add(new SceneObject("r" + i).AddComponent<MeshRenderer>());
    }

    // Which of the five leave, in order, then which come back: the first, the last, the middle, all.
    [Theory]
    [InlineData(new[] { 0 }, new int[0])]
    [InlineData(new[] { 4 }, new int[0])]
    [InlineData(new[] { 2, 0, 4 }, new[] { 0 })]
    [InlineData(new[] { 4, 3, 2, 1, 0 }, new[] { 2, 4 })]
    [InlineData(new[] { 1, 3 }, new[] { 3, 1 })]
    public void TheRegistry_HoldsEachEnabledRendererOnce_WhateverLeavesAndComesBack(int[] leaving, int[] returning)
    {
        foreach (var index in leaving)
            renderers[index].SceneObject.SetActive(false);
        foreach (var index in returning)
            renderers[index].SceneObject.SetActive(true);

        // Leaving 2, 0, 4 and returning 0 should leave 0, 1 and 3.
        var expected = Enumerable.Range(0, renderers.Count).Where(i => !leaving.Contains(i) || returning.Contains(i)).Select(i => renderers[i]);
        Assert.Equal(expected.ToHashSet(), MeshRenderer.All.Where(renderers.Contains).ToHashSet());
        // The sets above would hide a renderer listed twice; comparing counts shows it.
        Assert.Equal(MeshRenderer.All.Count, MeshRenderer.All.Distinct().Count());
    }

    [Fact]
    public void ADisabledOrDestroyedRenderer_LeavesTheRegistry()
    {
        renderers[1].Enabled = false;
        SceneObject.Destroy(renderers[3].SceneObject);
        // The checks describe the registry one engine frame after Destroy, not straight after it.
        Frame();

        Assert.DoesNotContain(renderers[1], MeshRenderer.All);
        Assert.DoesNotContain(renderers[3], MeshRenderer.All);
        Assert.Equal(3, MeshRenderer.All.Count(renderers.Contains));
    }

    public override void Dispose()
    {
        // Takes the five out of the static registry before the harness cleans up; one of them may
        // already be destroyed.
        foreach (var renderer in renderers)
            renderer.SceneObject.SetActive(false);
        base.Dispose();
    }
}
