using Engine;

namespace Game;

/// <summary>Makes one interface template at the top level of the scene and removes itself.</summary>
public sealed class UITemplateLoader : Component
{
    public string templateName = string.Empty;

    protected override void OnCreate()
    {
        var template = ResourcesManager.GetUiTemplate(templateName);
        if (template != null)
            SceneObject.Instantiate(template);
        SceneObject.Destroy(SceneObject);
    }
}
