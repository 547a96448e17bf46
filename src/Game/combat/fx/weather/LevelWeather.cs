using Engine;

namespace Game;

/// <summary>Makes the level's weather: a root, held off until the weather controller sees the switch on, with the four weather objects under it.</summary>
public static class LevelWeather
{
    public static FXController Build(WeatherData? weather)
    {
        var controller = new SceneObject("FXController").AddComponent<FXController>();
        var root = new SceneObject("Weather");
        root.SetActive(false);
        controller.allEffects = root;
        if (weather == null)
            return controller;
        controller.rain = weather.rain?.Build("Rain", root.Transform).SceneObject;
        controller.snow = weather.snow?.Build("Snow", root.Transform).SceneObject;
        controller.mist = weather.mist?.Build("Mist", root.Transform).SceneObject;
        controller.ash = weather.ash?.Build("Ash", root.Transform).SceneObject;
        return controller;
    }
}
