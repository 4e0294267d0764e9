namespace Orvo.Framework;

/// <summary>Who says a line. The ranges choose the display: from 1 the narrator's panel, from 20 text over a character, from 30 the RPG box.</summary>
public enum Speaker
{
    None = 0,
    Narrator = 1,
    Indian = 2,
    Russian = 3,
    French = 4,
    Japan = 5,
    Glitch = 6,
    Zuzu = 7,
    Creator = 8,
    CoffeeMachine = 9,
    TV = 10,
    Character = 20,
    Dorvik = 21,
    Pinglet = 22,
    RPGHero = 30,
    Princess = 31,
    BossRpg = 32,
    Guard = 33,
}
