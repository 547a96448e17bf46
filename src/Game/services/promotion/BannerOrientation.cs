/*
 * Groups a game's banners by shape: picture prefix "tall", in any case, gives Tall, any other
 * Wide.
 */
namespace Game;

public enum BannerOrientation
{
    Tall = 0,
    Wide = 1,
}
