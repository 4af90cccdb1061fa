namespace Pipblade.Game.Gameplay.Combinations;

/// <summary>The hands that dice can form. The names key the saved progress.</summary>
public enum CombinationType
{
    None = 0,
    Pair = 1,
    TwoPair = 2,
    ThreeOfAKind = 3,
    FourOfAKind = 4,
    FullHouse = 5,
    SmallStraight = 6,
    LargeStraight = 7,
    HighDice = 8,
    FiveOfAKind = 9,
    Odds = 10,
    Evens = 11,
}
