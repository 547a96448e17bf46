/*
 * Covers the registry that maps a path to a builder of scene objects. The registry is static, so
 * it is cleared before and after each test to keep registrations from leaking between tests.
 */
using Engine;

namespace Engine.Tests;

public sealed class ObjectTemplatesTests : EngineHarness
{
    public ObjectTemplatesTests() => ObjectTemplates.Clear();

    public override void Dispose()
    {
        ObjectTemplates.Clear();
        base.Dispose();
    }

    [Fact]
    public void ARegisteredBuilderIsFoundByItsExactPath_AndNamedAfterItsLastSegment()
    {
        var template = ObjectTemplates.Register("Templates/UI/UIHudPanel", () => new SceneObject("Hud"));

        Assert.Same(template, ObjectTemplates.Find("Templates/UI/UIHudPanel"));
        // The name comes from the path, not from the object the builder would make, which is
        // called Hud. Lookup needs the full path in its exact case.
        Assert.Equal("UIHudPanel", template.Name);
        Assert.Null(ObjectTemplates.Find("Templates/UI/uihudpanel"));
        Assert.Null(ObjectTemplates.Find("UIHudPanel"));
        Assert.Null(ObjectTemplates.Find(null));
    }

    [Fact]
    public void ASecondRegistrationReplacesTheFirst_AndClearForgetsAll()
    {
        ObjectTemplates.Register("Templates/Mobs/Goblin", () => new SceneObject("old"));
        var replacement = ObjectTemplates.Register("Templates/Mobs/Goblin", () => new SceneObject("new"));

        Assert.Same(replacement, ObjectTemplates.Find("Templates/Mobs/Goblin"));
        // Instantiating runs the builder, so the name shows which of the two registrations is in
        // force.
        Assert.Equal("new", SceneObject.Instantiate(replacement).Name);

        ObjectTemplates.Clear();
        Assert.Null(ObjectTemplates.Find("Templates/Mobs/Goblin"));
    }
}
