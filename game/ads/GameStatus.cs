/// How a level attempt ended, sent by name in the play-game event.
public enum GameStatus
{
    Win = 0,
    Lose = 1,
    Leave = 2,
}
