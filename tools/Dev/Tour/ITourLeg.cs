namespace ClearToBoard.Dev;

/// <summary>A stretch of the tour through related pages. Every class that implements this is found at start.</summary>
public interface ITourLeg
{
    string Name { get; }

    /// <summary>Boots the game with <see cref="Tour.Boot"/>, plays, and calls <see cref="Tour.Photograph"/> on the way.</summary>
    void Run(Tour tour);
}
