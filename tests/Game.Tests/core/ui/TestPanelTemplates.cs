using Engine;

namespace Game.Tests;

/// <summary>Test panel templates under their type's path, built as the real ones are: the toolkit panel first, then the panel class.</summary>
internal static class TestPanelTemplates
{
    /// <summary>Registers the template; <paramref name="dress"/> sets the new panel up after it is added.</summary>
    public static void Register<TPanel>(UIPanelType type, Action<SceneObject, TPanel>? dress = null) where TPanel : Component, new() =>
        ObjectTemplates.Register(ResourcesManager.RESOURCES_UI_TEMPLATES_PATH + "/" + type, () =>
        {
            var root = new SceneObject(type.ToString());
            root.AddComponent<Panel>();
            var panel = root.AddComponent<TPanel>();
            dress?.Invoke(root, panel);
            return root;
        });
}
