using Engine;

namespace Engine.Tests;

public sealed class KeyPressTests : EngineHarness
{
    /// <summary>
    /// Frames as the backend reports them, then what the game reads in each. A frame is "d" (the key
    /// reads down) or "u" (up), with "+" when a press was reported since the frame before. What is read
    /// is K (GetKey), D (GetKeyDown) and U (GetKeyUp), or "-" for none of them.
    /// </summary>
    [Theory]
    [InlineData("u+ u u", "KD U -")]
    [InlineData("d+ d u u", "KD K U -")]
    [InlineData("d d u", "KD K U")]
    [InlineData("d+ d+ u", "KD KDU U")]
    [InlineData("d+ u+ u", "KD KDU U")]
    [InlineData("u+ u+ u", "KD KDU U")]
    public void APressIsSeen_EvenWhenTheKeyIsUpAgainByTheNextFrame(string reported, string expected)
    {
        var state = new InputState();
        var seen = new List<string>();
        foreach (var frame in reported.Split(' '))
        {
            state.SetKey(KeyCode.Space, frame[0] == 'd');
            if (frame.EndsWith('+'))
                state.PressKey(KeyCode.Space);
            state.NextFrame();
            var read = (state.IsDown(KeyCode.Space) ? "K" : "") + (state.WentDown(KeyCode.Space) ? "D" : "") + (state.WentUp(KeyCode.Space) ? "U" : "");
            seen.Add(read.Length == 0 ? "-" : read);
        }

        Assert.Equal(expected, string.Join(' ', seen));
    }

    [Fact]
    public void ATapBetweenTwoFrames_ReachesThePerFrameHookOnceDownThenUp_AndNoOtherKey()
    {
        var reader = new SceneObject("Reader").AddComponent<KeyReader>();
        Frame();

        Input.State.PressKey(KeyCode.R);
        Frames(3);

        Assert.Equal(1, reader.Downs);
        Assert.Equal(1, reader.Ups);
        Assert.Equal(0, reader.OtherDowns);
    }

    [Fact]
    public void Clearing_ForgetsAPressNotYetSeen()
    {
        Input.State.PressKey(KeyCode.R);
        Input.State.Clear();
        Frame();

        Assert.False(Input.GetKeyDown(KeyCode.R));
        Assert.False(Input.GetKey(KeyCode.R));
    }

    private sealed class KeyReader : Component
    {
        public int Downs { get; private set; }

        public int Ups { get; private set; }

        public int OtherDowns { get; private set; }

        protected override void OnFrame()
        {
            Downs += Input.GetKeyDown(KeyCode.R) ? 1 : 0;
            Ups += Input.GetKeyUp(KeyCode.R) ? 1 : 0;
            OtherDowns += Input.GetKeyDown(KeyCode.T) || Input.GetKeyDown(KeyCode.Space) ? 1 : 0;
        }
    }
}
