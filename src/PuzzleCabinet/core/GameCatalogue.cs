namespace PuzzleCabinet.Core;

/// <summary>One game of the collection: its name (scene and key prefix), the key of its
/// display name and its last level.</summary>
public sealed record GameEntry(string Name, string DisplayKey, int LastLevel);

/// <summary>The fourteen games, in the order of the game list.</summary>
public static class GameCatalogue
{
    public static readonly IReadOnlyList<GameEntry> Games = new GameEntry[]
    {
        new("slippery terrain", "slippery_terrain", 30),
        new("red blue balls", "red_blue_balls", 2),
        new("light forest", "light_forest", 10),
        new("math operation", "math_operation", 9),
        new("ball jump", "ball_jump", 10),
        new("mad queens", "mad_queens", 13),
        new("find the dot", "find_the_dot", 7),
        new("six cards", "six_cards", 5),
        new("cat in maze", "cat_in_maze", 10),
        new("smell of roses", "smell_of_roses", 14),
        new("ascending numbers", "ascending_numbers", 64),
        new("flip it", "flip_it", 30),
        new("cut wood", "cut_wood", 11),
        new("numbered balls", "numbered_balls", 100),
    };

    public static GameEntry? Find(string name) => Games.FirstOrDefault(g => g.Name == name);

    public static int TotalLevels => Games.Sum(g => g.LastLevel);
}
