namespace Zephan.Core;

/// <summary>The game's fixed numbers, and the names of its saved values, remote settings and analytics events.</summary>
public static partial class Constant
{
    /// <summary>Measures, limits, and the levels at which guides appear and features unlock.</summary>
    public static class GameConfig
    {
        /// <summary>The pitch of the grid in world units.</summary>
        public static readonly Vector2 squareSize = new(0.102f, 0.088f);

        /// <summary>How far odd rows are shifted: half a square.</summary>
        public const float offsetStep = 0.051f;

        public static readonly Vector2 firstShootBallSize = new(1);
        public static readonly Vector2 secondShootBallSize = new(0.8f);
        public static readonly Vector2 thirdShootBallSize = new(0.6f);

        /// <summary>World units a second.</summary>
        public const float ballFlyingSpeed = 5;

        /// <summary>An aim must be steeper than this slope.</summary>
        public const float lowerLineTanAngle = 0.3f;

        /// <summary>The highest designed level; those above it are replays.</summary>
        public const int MaxLevel = 4000;

        public const int MaxHeadIcon = 6;
        public const int MaxDecorationArea = 10;

        /// <summary>Seconds until a life comes back.</summary>
        public const int RecoverLifeInterval = 1800;

        public const string DefaultDateTimeFormet = "yyyy-MM-dd HH:mm:ss";

        /// <summary>The earliest date that is saved; it stands for "never".</summary>
        public static readonly DateTime DateTimeMin = new(2000, 1, 1);

        // Daily allowances.
        public const int freeSpinLimitTime = 0;
        public const int AdsSpinLimitTime = 3;
        public const int CoinSpinLimitTime = 100000;
        public const int AdsCoinLimitTime = 10;

        // The level at which each guide is shown.
        public const int showShootingGuideLevel = 1;
        public const int showChangeBallGuideLevel = 2;
        public const int showFireworkBallGuideLevel = 4;
        public const int showBombPropGuideLevel = 5;
        public const int showBounceGuideLevel = 7;
        public const int showCollectGemsGuideLevel = 9;
        public const int showStraightPropGuideLevel = 11;
        public const int showStoneBallGuideLevel = 14;
        public const int showFairyFleeGuideLevel = 16;
        public const int showWildPropGuideLevel = 18;
        public const int showBoomBallGuideLevel = 20;
        public const int showTransversePropGuideLevel = 23;
        public const int showCoinBallGuideLevel = 25;
        public const int showCloudBallGuideLevel = 31;
        public const int showArrowBallGuideLevel = 45;
        public const int showColorlessBallGuideLevel = 61;
        public const int showRopeNetBallGuideLevel = 76;
        public const int showTwoColorBallGuideLevel = 101;
        public const int showChainBallGuideLevel = 126;
        public const int showSecretBottleBallGuideLevel = 151;
        public const int showSoapBubbleBallGuideLevel = 176;
        public const int showWindmillBallGuideLevel = 201;
        public const int showSnowBallGuideLevel = 251;
        public const int showMorelessBallGuideLevel = 301;
        public const int showSnowBabyBallGuideLevel = 351;
        public const int showCrownBallGuideLevel = 401;
        public const int showIceBallGuideLevel = 451;
        public const int showBonus5BallGuideLevel = 501;
        public const int showTeddyBearBallGuideLevel = 551;
        public const int showRocketBallGuideLevel = 601;
        public const int showDarkCloudBallGuideLevel = 701;
        public const int showSmallFireworksBallGuideLevel = 801;
        public const int showHelmetBallGuideLevel = 901;
        public const int showCrystalBallGuideLevel = 1001;
        public const int showDoveBallGuideLevel = 1151;
        public const int showGearBallGuideLevel = 1326;
        public const int showDragonflyGuideLevel = 1501;
        public const int showCountDownBombBallGuideLevel = 1701;
        public const int showRainbowBallGuideLevel = 2001;

        // The level at which each feature opens.
        public const int UnlockDecorationLevel = 2;
        public const int UnlockNormalTurntableLevel = 9;
        public const int UnlockBallEliminationTaskLevel = 13;
        public const int UnlockDailyTaskLevel = 15;
        public const int UnlockNewPlayerPackage = 19;
        public const int AutoShowRateMenuLevel = 20;
        public const long UnlockPersonRankLevel = 22;
        public const int UnlockRushRankLevel = 25;
        public const int UnlockGiftPack = 25;
        public const int UnlockCoinsBank = 25;
        public const int UnlockLoginGuide = 26;
        public const int UnlockTeamRank = 30;
        public const int UnlockWinningChestLevel = 32;
        public const int UnlockZephanPassLevel = 37;
        public const int UnlockEntryGiftPack = 46;
        public const int UnlockLavaDungeon = 60;

        // Switches of the build. They are not constants, so that the side not taken still compiles as reachable code.
        public static readonly bool activeUseFreeLifePanel = true;
        public static readonly bool UnlockTeam = true;
        public static readonly bool IsEditorMode = false;
        public static readonly bool TestTeam = false;
    }
}
