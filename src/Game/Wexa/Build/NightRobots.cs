using WexaVelm.Game.Wexa.NightClock;
using WexaVelm.Game.Wexa.Places;
using WexaVelm.Game.Wexa.Robots;

namespace WexaVelm.Game.Wexa.Build;

/// <summary>
/// The two robots and how they play each night.
///
/// The primary robot is the one a new player learns on: it comes to a door now and then, and a
/// lit door light keeps it away. The second robot sleeps through night 1 and later comes only to
/// a door whose light is on: the light that protects from one calls the other.
///
/// Every wait between moves is longer than the 15 s a robot gives at a door, so its own check
/// always finds it still standing there: the player always gets the full 15 s, never a check
/// left over from an earlier visit. Door chances rise night by night and waits shorten:
///
///   night  primary: wait s, door %   second: wait s, door %
///   1      24-36, 30                 30-45, 0
///   2      22-32, 38                 26-38, 25
///   3      20-30, 46                 23-34, 38
///   4      18-27, 54                 21-31, 48
///   5      17-25, 61                 19-28, 58
///   6      16-22, 68                 17-25, 68
///
/// On night 1 the primary robot stands at a door about a quarter of the night (a chance p per
/// move away from the doors, and always back again: p / (1 + p)), some four visits in 7.5
/// minutes, each announced by a servo step in the doorway; only the door light shows which robot it is. By night 6 both robots
/// together keep a door busy more than half the time.
/// Night 1 opens sooner: left to chance, the first visit came anywhere from half a minute to
/// four and a half minutes in, and a new player sat through an empty first minute. So the
/// primary robot makes its first move after 16-22 s (onto a camera, or straight to a door) and,
/// if that did not take it to a door, its second move does: at the latest 58 s in, unless the
/// light is on at that door. Later nights need no opening: their robots come often enough.
/// The threshold stays at 70 and the compared value at 0 (nothing seeds it), so only the
/// door chance decides.
/// </summary>
internal static class NightRobots
{
    static readonly (float Min, float Max, float Chance)[] s_primary =
        [(24, 36, 30), (22, 32, 38), (20, 30, 46), (18, 27, 54), (17, 25, 61), (16, 22, 68)];

    static readonly (float Min, float Max, float Chance)[] s_second =
        [(30, 45, 0), (26, 38, 25), (23, 34, 38), (21, 31, 48), (19, 28, 58), (17, 25, 68)];

    public static void Build(NightBuild b)
    {
        var primaryLook = new RobotLook();
        var secondLook = new RobotLook
        {
            Shell = new Color(0.74f, 0.56f, 0.16f),
            Trim = new Color(0.17f, 0.15f, 0.13f),
            PupilGlow = new Color(0.1f, 0.15f, 0.03f),
            HipHeight = 0.9f,
            Width = 1.18f,
            RoundHead = true,
            Antenna = true,
        };
        b.Primary._robotTemplate = RobotBodyBuilder.Build(b.Engine, "PrimaryRobot", primaryLook, RobotAnimations.Create("PrimaryRobotPoses", primaryLook.HipHeight));
        b.Second._robotTemplate = RobotBodyBuilder.Build(b.Engine, "SecondRobot", secondLook, RobotAnimations.Create("SecondRobotPoses", secondLook.HipHeight));
        Apply(b.Primary, s_primary);
        Apply(b.Second, s_second);
        b.Primary.Day1.firstWait = new MinMax(16, 22);
        b.Primary.Day1.doorVisitByMove = 2;
    }

    static void Apply(Robot robot, (float Min, float Max, float Chance)[] nights)
    {
        DaySettings Night(int n) => new()
        {
            timeToChangePosition = new MinMax(nights[n].Min, nights[n].Max),
            chanceToMoveSecurity = nights[n].Chance,
            afterHowManyDangerMoveSecurity = 70,
            dangerPersentAfterPos = new MinMax(3, 7),
        };
        robot.Day1 = Night(0);
        robot.Day2 = Night(1);
        robot.Day3 = Night(2);
        robot.Day4 = Night(3);
        robot.Day5 = Night(4);
        robot.Day6 = Night(5);
    }
}
