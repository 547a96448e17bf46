namespace Game;

public sealed partial class UIEveryplayPanel
{
    /// <summary>The level's facts handed along with a video: its number, the stars and the lives.</summary>
    public readonly struct EveryplayMetaData
    {
        public readonly int levelNumber;
        public readonly int stars;
        public readonly int lives;

        public EveryplayMetaData(int levelNumber, int stars, int lives)
        {
            this.levelNumber = levelNumber;
            this.stars = stars;
            this.lives = lives;
            Filled = true;
        }

        /// <summary>Made with the constructor; false in an empty record.</summary>
        public bool Filled { get; }

        public Dictionary<string, int> convertToDictionary() => new() { ["level"] = levelNumber, ["stars"] = stars, ["lives"] = lives };
    }
}
