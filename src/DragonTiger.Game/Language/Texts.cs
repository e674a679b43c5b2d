/*
 * Builds, once for the process, the table of texts that Lang looks up. The static initialisers run
 * from top to bottom: T or Counted makes a TextKey, Add appends it to the shared list and hands it
 * back to its field. Lang.Get, Format and Count take such a field, search the current language
 * file for its key and otherwise use the English held here. When Lang reads the language files it
 * also walks All, to warn about lines whose key the game does not have. The list is private and
 * nothing adds to it once the initialisers have run.
 */
namespace DragonTiger.Game.Language;

/// <summary>
/// Every text a player reads, each named once with its English. A new text is one line here (and, once
/// translated, one line in each language's file; until then it reads in English there). The keys are what
/// the language files hold: a key is never renamed. The round log, the preferences file, the command line
/// and the log stay English and are not here.
/// </summary>
public static class Texts
{
    /// <summary>
    /// Must stay above the first text: static fields are initialised in the order they are written,
    /// and each T or Counted call adds to this list. Moved below a text, it would still be null
    /// when Add runs, and the type would fail to initialise. All may stand between texts, as it is
    /// a property read later, when the texts below it have been added too.
    /// </summary>
    private static readonly List<TextKey> all = [];

    // The loading screen, drawn before anything else.
    public static readonly TextKey Loading = T("Loading", "Loading…");

    // Home screen and its art.
    public static readonly TextKey Tagline = T("Tagline", "The higher card wins");
    /// <summary>
    /// LocalPicture.Worded ties this word and ArtTitleTiger to one picture, "Textures/home/title".
    /// The word is part of the drawn image, so an edit here does not change a picture already
    /// drawn; its variants have to be drawn again.
    /// </summary>
    public static readonly TextKey ArtTitleDragon = T("ArtTitleDragon", "DRAGON");
    public static readonly TextKey ArtTitleTiger = T("ArtTitleTiger", "TIGER");
    public static readonly TextKey ArtStart = T("ArtStart", "START");

    // The table's art: the areas, the banners, the bet controls.
    public static readonly TextKey ArtAreaDragon = T("ArtAreaDragon", "DRAGON");
    /// <summary>
    /// The word on the betting area's title picture. ArtTie has the same English but belongs to the
    /// win_tie banner; with two keys a language can word the area and the result differently.
    /// </summary>
    public static readonly TextKey ArtAreaTie = T("ArtAreaTie", "TIE");
    public static readonly TextKey ArtAreaTiger = T("ArtAreaTiger", "TIGER");
    public static readonly TextKey ArtDragonWins = T("ArtDragonWins", "DRAGON WINS");
    public static readonly TextKey ArtTigerWins = T("ArtTigerWins", "TIGER WINS");
    public static readonly TextKey ArtTie = T("ArtTie", "TIE");
    public static readonly TextKey ArtUndo = T("ArtUndo", "Undo");
    public static readonly TextKey ArtClear = T("ArtClear", "Clear");
    public static readonly TextKey ArtRebet = T("ArtRebet", "Rebet");
    public static readonly TextKey ArtDouble = T("ArtDouble", "Double");
    /// <summary>
    /// Drawn into "Textures/ui/switch_on", with ArtOff in switch_off. LocalPicture.PathFor falls
    /// back per picture, so a language that has a variant of one and not the other shows the two
    /// switches in different languages.
    /// </summary>
    public static readonly TextKey ArtOn = T("ArtOn", "ON");
    public static readonly TextKey ArtOff = T("ArtOff", "OFF");

    // The sides as the counts and the ask buttons name them.
    public static readonly TextKey Dragon = T("Dragon", "Dragon");
    /// <summary>
    /// Kept apart from ArtAreaTiger and ArtTigerWins, which are words inside pictures. Keys are
    /// compared by exact spelling, capitals included, so a file line "tiger = ..." would not be
    /// found for this text and would be reported as unknown.
    /// </summary>
    public static readonly TextKey Tiger = T("Tiger", "Tiger");
    public static readonly TextKey Tie = T("Tie", "Tie");

    // At the table.
    public static readonly TextKey InsufficientCoins = T("InsufficientCoins", "Insufficient coins");
    /// <summary>
    /// The amount is part of the wording, not a placeholder, so a change to the gift needs this
    /// line and every translation of it changed as well. A translation may write the number with
    /// its own separators.
    /// </summary>
    public static readonly TextKey EmergencyGift = T("EmergencyGift", "Emergency Gold Gift: +1,000 Coins!");
    /// <summary>
    /// Lang.Format fills the placeholders, and the caller must pass a value for both. A translation
    /// that asks for a {2} falls back to this English with a warning, but the English is then
    /// filled outside the try, so too few arguments for the English itself would throw.
    /// </summary>
    public static readonly TextKey SeedLineRound = T("SeedLineRound", "Round {0} · commitment {1}…");
    public static readonly TextKey SeedLineShoe = T("SeedLineShoe", "Shoe {0} · commitment {1}…");
    /// <summary>
    /// The leading space separates this piece from the text it is joined to. LanguageFile.Parse
    /// trims a value before it unescapes it, so a plain leading space in a language file is lost.
    /// Written as a backslash and a space it survives: "\ · seed {0}…" is trimmed first and then
    /// becomes " · seed {0}…".
    /// </summary>
    public static readonly TextKey SeedLineSeed = T("SeedLineSeed", " · seed {0}…");
    public static readonly TextKey SeedLineLater = T("SeedLineLater", " · seed revealed when the shoe ends");

    // Roads and counts.
    public static readonly TextKey CountLine = T("CountLine", "{0}: {1} ({2}%)");
    public static readonly TextKey Streak = T("Streak", "Streak: {0} ×{1}");
    public static readonly TextKey NoRoundsYet = T("NoRoundsYet", "No rounds yet");
    public static readonly TextKey BigEyeBoy = T("BigEyeBoy", "Big Eye Boy");
    public static readonly TextKey SmallRoad = T("SmallRoad", "Small Road");
    public static readonly TextKey CockroachPig = T("CockroachPig", "Cockroach Pig");
    public static readonly TextKey BeadRoad = T("BeadRoad", "Bead Road");
    public static readonly TextKey BigRoad = T("BigRoad", "Big Road");
    public static readonly TextKey DragonAsk = T("DragonAsk", "Dragon ask");
    public static readonly TextKey TigerAsk = T("TigerAsk", "Tiger ask");

    // The round history pop.
    public static readonly TextKey RoundHistory = T("RoundHistory", "Round History");
    /// <summary>
    /// A translation may put the four placeholders in another order, since each is filled by its
    /// number and not its place. One that leaves a placeholder out is not caught: string.Format
    /// ignores the unused argument, and the value is simply missing from the line.
    /// </summary>
    public static readonly TextKey LastRound = T("LastRound", "Last round: cards {0}–{1}, {2} v {3}");
    public static readonly TextKey CommitmentCaption = T("CommitmentCaption", "This round's commitment");
    public static readonly TextKey NoRoundDealt = T("NoRoundDealt", "No round dealt yet");
    public static readonly TextKey NoRoundToCheck = T("NoRoundToCheck", "No round to check yet");
    public static readonly TextKey CheckRound = T("CheckRound", "Round {0}: Dragon {1}, Tiger {2}");
    public static readonly TextKey CheckShoeRound = T("CheckShoeRound", "Shoe {0}, cards {1}–{2}: Dragon {3}, Tiger {4}");
    /// <summary>
    /// Starts with a space because it is added after another text; a language file has to write
    /// that space as a backslash and a space, as for SeedLineSeed.
    /// </summary>
    public static readonly TextKey CheckLeft = T("CheckLeft", " (left)");
    public static readonly TextKey CheckLater = T("CheckLater", "Its seed is revealed when its shoe ends");
    /// <summary>
    /// Lang.Characters reports what the current language file holds, not what the English here
    /// holds. While a file lacks this text, or English is in force, the ✓ is not in that list, so
    /// the font has to cover it by other means. The same goes for ✕, ★ and the arrows further down.
    /// </summary>
    public static readonly TextKey CheckPassed = T("CheckPassed", "✓ The seed gives its commitment and its cards");
    public static readonly TextKey CheckFailed = T("CheckFailed", "✕ Fails: {0}");
    public static readonly TextKey ClientSeed = T("ClientSeed", "Client seed: {0}");
    public static readonly TextKey Change = T("Change", "Change");
    public static readonly TextKey Save = T("Save", "Save");
    public static readonly TextKey SeedApplies = T("SeedApplies", "A new client seed applies from the next round (the next shoe under the classic rules).");
    /// <summary>
    /// The bounds 1 and 32 are plain words here, so a change to the accepted length means changing
    /// this text and its translations too. It also names the Save button, so a translation should
    /// use the same word as its "Save" line.
    /// </summary>
    public static readonly TextKey SeedRule = T("SeedRule", "Type 1 to 32 visible ASCII characters (no spaces), then Enter or Save; saved empty, the seed stays.");

    // My session.
    public static readonly TextKey MySession = T("MySession", "My session");
    public static readonly TextKey RoundsPlayed = T("RoundsPlayed", "Rounds played");
    public static readonly TextKey RoundsWon = T("RoundsWon", "Rounds won");
    public static readonly TextKey GoldThisSession = T("GoldThisSession", "Gold this session");
    public static readonly TextKey GoldSinceFirstStart = T("GoldSinceFirstStart", "Gold since first start");
    public static readonly TextKey BiggestWinEver = T("BiggestWinEver", "Biggest win ever");

    // The odds, the replay of a round and My session's balance chart.
    public static readonly TextKey OddsHouseHeading = T("OddsHouseHeading", "House rules: a fresh deck each round");
    /// <summary>
    /// Not a counted text although it holds a number: Lang.Count passes a single argument, and {1}
    /// would have nothing to take. It is filled with Lang.Format and both numbers.
    /// </summary>
    public static readonly TextKey OddsClassicHeading = T("OddsClassicHeading", "Classic rules: {0} of {1} cards left");
    public static readonly TextKey OddsBet = T("OddsBet", "Bet");
    public static readonly TextKey OddsChance = T("OddsChance", "Chance");
    public static readonly TextKey OddsPays = T("OddsPays", "Pays");
    public static readonly TextKey OddsBackPer100 = T("OddsBackPer100", "Back per 100");
    /// <summary>
    /// A figure of 100 is break-even, because the stake is included. Under the house rules a side
    /// wins half the time and 100 pays 200, so it brings back 100. In a fresh classic shoe a tie
    /// has a chance of 31 in 415, about 7.47%, and gives half back, so Dragon or Tiger brings back
    /// 100 - 50 × 0.0747, about 96.27.
    /// </summary>
    public static readonly TextKey OddsExplanation = T("OddsExplanation", "Back per 100: what 100 gold staked brings back on average, stake included. ★ above 100: the bet favours you.");
    /// <summary>
    /// By the classic payout of 8 to 1, 100 on Tie collects 900, so its return is 900 times the
    /// chance of a tie: about 67.2 in a fresh shoe. It passes 100 when that chance rises above 1 in
    /// 9.
    /// </summary>
    public static readonly TextKey OddsTieChart = T("OddsTieChart", "The Tie's return through this shoe");
    public static readonly TextKey Replay = T("Replay", "Replay");
    public static readonly TextKey ReplayTitle = T("ReplayTitle", "Replay of round {0}");
    public static readonly TextKey ReplayHouseSubtitle = T("ReplayHouseSubtitle", "House rules · one fresh deck");
    public static readonly TextKey ReplayClassicSubtitle = T("ReplayClassicSubtitle", "Classic rules · shoe {0}, cards {1}–{2}");
    public static readonly TextKey ReplayClose = T("ReplayClose", "Close");
    public static readonly TextKey ReplayNoStake = T("ReplayNoStake", "{0}: you had no stake on this round");
    public static readonly TextKey ReplayResult = T("ReplayResult", "{0}: staked {1}, back {2}, net {3}");
    public static readonly TextKey NoRoundToReplay = T("NoRoundToReplay", "No round to replay yet");
    public static readonly TextKey ReplayNotARound = T("ReplayNotARound", "That line ends a shoe: it is no round to replay.");
    public static readonly TextKey ReplayLeftBeforeReveal = T("ReplayLeftBeforeReveal", "You left the table before its cards were shown: there is nothing to replay.");
    public static readonly TextKey ReplaySeedSecret = T("ReplaySeedSecret", "Its seed stays secret until its shoe ends; it can be replayed then.");
    /// <summary>
    /// The reason goes in for {0} exactly as the caller gives it; translating this line does not
    /// translate the reason.
    /// </summary>
    public static readonly TextKey ReplayDamagedLine = T("ReplayDamagedLine", "Its line in the round log is damaged ({0}), so it cannot be replayed.");
    public static readonly TextKey ReplayInconsistentLine = T("ReplayInconsistentLine", "Its line in the round log does not hold together ({0}), so it cannot be replayed.");
    public static readonly TextKey BalanceThisSession = T("BalanceThisSession", "Balance this session");
    public static readonly TextKey BalanceOfLog = T("BalanceOfLog", "The log's last 100 rounds");
    public static readonly TextKey ShowThisSession = T("ShowThisSession", "This session");
    /// <summary>
    /// Names the same span as BalanceOfLog, "The log's last 100 rounds". The 100 is written out in
    /// both, so the two change together.
    /// </summary>
    public static readonly TextKey ShowLast100 = T("ShowLast100", "Last 100");
    public static readonly TextKey Export = T("Export", "Export");
    public static readonly TextKey NoRoundPlayed = T("NoRoundPlayed", "No round played yet");
    public static readonly TextKey NoLogToExport = T("NoLogToExport", "Playing from memory: there is no round log to export");
    public static readonly TextKey ChartBiggestWin = T("ChartBiggestWin", "Biggest win {0}");
    /// <summary>
    /// The place is passed as an argument rather than joined to the text beforehand. string.Format
    /// does not look for placeholders inside an argument, so a folder name with braces is shown as
    /// it is.
    /// </summary>
    public static readonly TextKey RoundsSaved = T("RoundsSaved", "Rounds saved to {0}");
    public static readonly TextKey RoundsNotSaved = T("RoundsNotSaved", "The rounds could not be saved: {0}");

    // Pops.
    public static readonly TextKey Settings = T("Settings", "Settings");
    public static readonly TextKey Music = T("Music", "Music");
    public static readonly TextKey SoundEffects = T("SoundEffects", "Sound effects");
    public static readonly TextKey MusicInBackground = T("MusicInBackground", "Music in background");
    public static readonly TextKey PauseInBackground = T("PauseInBackground", "Pause in background");
    public static readonly TextKey Rules = T("Rules", "Rules");
    public static readonly TextKey House = T("House", "House");
    public static readonly TextKey Classic = T("Classic", "Classic");
    /// <summary>
    /// The field and its key differ here: a language file must say "Language = ...". A line
    /// "LanguageCaption = ..." would be reported as unknown and never shown.
    /// </summary>
    public static readonly TextKey LanguageCaption = T("Language", "Language");
    public static readonly TextKey Keys = T("Keys", "Keys");
    public static readonly TextKey Paused = T("Paused", "Paused");
    public static readonly TextKey Resume = T("Resume", "Resume");
    public static readonly TextKey Home = T("Home", "Home");
    public static readonly TextKey GoingHome = T("GoingHome", "Going home");
    public static readonly TextKey LeaveQuestion = T("LeaveQuestion", "Leave the table? Your bets on this round will be lost.");
    public static readonly TextKey Leave = T("Leave", "Leave");
    public static readonly TextKey Stay = T("Stay", "Stay");
    public static readonly TextKey FreeGold = T("FreeGold", "Free Gold");
    public static readonly TextKey ClaimOffer = T("ClaimOffer", "Claim a gift of 100 gold");
    public static readonly TextKey Claim = T("Claim", "Claim");
    public static readonly TextKey GameOver = T("GameOver", "Game Over");
    public static readonly TextKey Continue = T("Continue", "Continue");

    // The rules, house and classic.
    public static readonly TextKey RuleDeal = T("RuleDeal", "One card is dealt to the Dragon and one to the Tiger. The higher card wins.");
    public static readonly TextKey RuleRank = T("RuleRank", "Cards rank from 2 up to the Ace, which is the highest.");
    /// <summary>
    /// The quoted words are those of TieNeverWins, which a translation should repeat exactly so
    /// that the player recognises them. The claim rests on the fresh deck of each round: no two
    /// cards in one deck share both value and suit, so the suit always decides.
    /// </summary>
    public static readonly TextKey RuleSuits = T("RuleSuits", "Equal values are decided by suit: spades beat hearts, hearts beat clubs, clubs beat diamonds. So there is never a tie, and a stake on Tie is always lost: that is why its area says \"never wins\".");
    public static readonly TextKey RulePay = T("RulePay", "A winning stake is paid twice over: bet 100, collect 200.");
    public static readonly TextKey RuleLose = T("RuleLose", "A stake on one side is lost when the other side wins.");
    public static readonly TextKey RuleChips = T("RuleChips", "Bet with the 20, 50, 100 and 200 chips while the countdown runs.");
    public static readonly TextKey RuleGift = T("RuleGift", "Short of gold? An emergency gift of 1,000 gold follows.");
    public static readonly TextKey ClassicDeal = T("ClassicDeal", "One card is dealt to the Dragon and one to the Tiger from a shoe of eight decks. The higher card wins, and a stake on it is paid twice over: bet 100, collect 200.");
    /// <summary>
    /// The Ace is lowest here and highest in RuleRank. The two sets of rules differ on this point,
    /// so neither text can stand in for the other.
    /// </summary>
    public static readonly TextKey ClassicRank = T("ClassicRank", "Cards rank by value alone, from the Ace, the lowest, up to the King.");
    /// <summary>
    /// The collected sum includes the stake: 20 × 8 = 160 won, plus the 20 staked, is 180. Rounding
    /// down matters for an odd stake, where half of 25 gives back 12.
    /// </summary>
    public static readonly TextKey ClassicTie = T("ClassicTie", "Equal values are a tie: a stake on Tie is paid 8 to 1 (bet 20, collect 180), and a stake on Dragon or Tiger gives back half, rounded down to whole gold.");
    /// <summary>
    /// Eight decks are 416 cards, so three quarters is near card 312. At two cards a round that is
    /// roughly 156 rounds in a shoe.
    /// </summary>
    public static readonly TextKey ClassicShoe = T("ClassicShoe", "The shoe is shuffled when it opens. A cut card about three quarters of the way through ends it after that round; the next shoe starts the roads afresh.");

    // The Keys page: each key as written on it, and what it does.
    public static readonly TextKey KeysStart = T("KeysStart", "Enter, Space");
    public static readonly TextKey DoesStart = T("DoesStart", "START, or the ringed button");
    public static readonly TextKey KeysRing = T("KeysRing", "Tab, Shift+Tab");
    public static readonly TextKey DoesRing = T("DoesRing", "Move the ring");
    /// <summary>
    /// Has no matching Keys text in this class, unlike DoesStart or DoesRing. The chip values are
    /// written out, and DoesChipClassic is the wording for the larger classic range.
    /// </summary>
    public static readonly TextKey DoesChip = T("DoesChip", "Choose the 20, 50, 100, 200 chip");
    public static readonly TextKey KeysDragon = T("KeysDragon", "← or Z");
    public static readonly TextKey DoesDragon = T("DoesDragon", "Bet on the Dragon");
    public static readonly TextKey KeysTie = T("KeysTie", "↓ or X");
    public static readonly TextKey DoesTie = T("DoesTie", "Bet on the Tie");
    public static readonly TextKey KeysTiger = T("KeysTiger", "→ or C");
    public static readonly TextKey DoesTiger = T("DoesTiger", "Bet on the Tiger");
    public static readonly TextKey KeysUndo = T("KeysUndo", "Backspace");
    /// <summary>
    /// Same English as ArtUndo, but this one is a line of text on the Keys page while the other is
    /// drawn into the button's picture. Each needs its own line in a language file.
    /// </summary>
    public static readonly TextKey DoesUndo = T("DoesUndo", "Undo");
    public static readonly TextKey KeysClear = T("KeysClear", "Delete");
    public static readonly TextKey DoesClear = T("DoesClear", "Clear");
    public static readonly TextKey DoesRebet = T("DoesRebet", "Rebet");
    public static readonly TextKey DoesDouble = T("DoesDouble", "Double");
    public static readonly TextKey DoesHistory = T("DoesHistory", "Round history");
    public static readonly TextKey DoesAsk = T("DoesAsk", "Dragon ask, Tiger ask");
    public static readonly TextKey DoesSession = T("DoesSession", "My session");
    public static readonly TextKey DoesRules = T("DoesRules", "These rules");
    public static readonly TextKey DoesMute = T("DoesMute", "All sound off or on");
    public static readonly TextKey DoesVolume = T("DoesVolume", "Volume, on a sound's switch");
    public static readonly TextKey DoesPause = T("DoesPause", "Pause or resume");
    public static readonly TextKey DoesEscape = T("DoesEscape", "Close the top pop, or pause");
    public static readonly TextKey KeysFullscreen = T("KeysFullscreen", "F11, Alt+Enter");
    public static readonly TextKey DoesFullscreen = T("DoesFullscreen", "Fullscreen");

    // Key caps: the keys' names as keyboards print them.
    public static readonly TextKey CapEnter = T("CapEnter", "Enter");
    public static readonly TextKey CapEsc = T("CapEsc", "Esc");
    public static readonly TextKey CapBackspace = T("CapBackspace", "Bksp");
    public static readonly TextKey CapDelete = T("CapDelete", "Del");

    /// <summary>Every key, in the order above.</summary>
    public static IReadOnlyList<TextKey> All => all;

    // The classic table's additions to the rules pop: the limits, the page of payouts, the keys of the big
    // chips, the side bets and the squeeze.
    public static readonly TextKey ClassicLimits = T("ClassicLimits", "Chips from 20 to 1,000. A round takes from 20 up to 5,000 on the Dragon and on the Tiger, up to 1,000 on the Tie and up to 500 on each side bet.");
    public static readonly TextKey Payouts = T("Payouts", "Payouts");
    public static readonly TextKey DoesChipClassic = T("DoesChipClassic", "Choose a chip, 20 up to 1,000");
    public static readonly TextKey DoesSideBets = T("DoesSideBets", "Side bets (classic rules)");
    public static readonly TextKey DoesSqueeze = T("DoesSqueeze", "Peel the squeezed card (hold)");
    public static readonly TextKey Odds = T("Odds", "Odds");
    public static readonly TextKey ReplaySkip = T("ReplaySkip", "Skip");

    // The pops and settings of the newer features.
    public static readonly TextKey RealityCheckTitle = T("RealityCheckTitle", "Reality check");
    public static readonly TextKey LossLimitReached = T("LossLimitReached", "Loss limit reached");
    public static readonly TextKey SeeingAndLimits = T("SeeingAndLimits", "Seeing and limits");
    public static readonly TextKey SettingsBack = T("SettingsBack", "Back");
    public static readonly TextKey ClientSeedTitle = T("ClientSeedTitle", "Client seed");
    public static readonly TextKey KeyboardCancel = T("KeyboardCancel", "Cancel");
    public static readonly TextKey KeyboardDone = T("KeyboardDone", "Done");
    public static readonly TextKey SpeedNormal = T("SpeedNormal", "Normal");
    public static readonly TextKey SpeedFast = T("SpeedFast", "Fast");

    // The classic table's side bets: the panel, its areas and what they win on, the rules and the payouts.
    public static readonly TextKey SideBetsTitle = T("SideBetsTitle", "Side bets");
    public static readonly TextKey SideBetsButton = T("SideBetsButton", "Side bets");
    /// <summary>
    /// Shares its English with ReplayClose but not its key, so translating one leaves the other in
    /// English.
    /// </summary>
    public static readonly TextKey SideBetsClose = T("SideBetsClose", "Close");
    public static readonly TextKey SideDragonCard = T("SideDragonCard", "Dragon's card");
    public static readonly TextKey SideTigerCard = T("SideTigerCard", "Tiger's card");
    /// <summary>
    /// The limit of 50 rounds is written out here and again in SideBetsClosedNote, SideBetRules,
    /// OddsSideOpen and OddsSideClosed; changing it means changing all five and their translations.
    /// At two cards a round it falls after 100 of the shoe's 416 cards.
    /// </summary>
    public static readonly TextKey SideBetsOpenNote = T("SideBetsOpenNote", "{0} each · a 7 loses · until round 50");
    public static readonly TextKey SideBetsClosedNote = T("SideBetsClosedNote", "Closed after round 50: open again next shoe");
    /// <summary>
    /// The \n is a real line break in this string. A language file must write it as a backslash and
    /// an n, which Unescape turns into a break; a break typed into the file would end the text
    /// there, because Parse reads line by line.
    /// </summary>
    public static readonly TextKey AreaSuitedTie = T("AreaSuitedTie", "SUITED\nTIE");
    public static readonly TextKey AreaBig = T("AreaBig", "BIG");
    public static readonly TextKey AreaSmall = T("AreaSmall", "SMALL");
    public static readonly TextKey AreaOdd = T("AreaOdd", "ODD");
    public static readonly TextKey AreaEven = T("AreaEven", "EVEN");
    public static readonly TextKey AreaRed = T("AreaRed", "RED");
    public static readonly TextKey AreaBlack = T("AreaBlack", "BLACK");
    public static readonly TextKey WinsOnSuitedTie = T("WinsOnSuitedTie", "same\nvalue\nand suit");
    /// <summary>
    /// Six values, 8, 9, 10, J, Q and K, against the six from A to 6 in WinsOnSmall. The 7 belongs
    /// to neither, which is what the "a 7 loses" of SideBetsOpenNote refers to.
    /// </summary>
    public static readonly TextKey WinsOnBig = T("WinsOnBig", "8 to K");
    public static readonly TextKey WinsOnSmall = T("WinsOnSmall", "A to 6");
    /// <summary>
    /// The pieces are joined into one text with one key, so a language file holds it on a single
    /// line; the space at the end of each piece keeps the sentences apart. Each of the six card
    /// bets wins on 24 cards of a 52-card deck: six values in four suits for Big, Small, Odd and
    /// Even, and 26 cards less two sevens for Red and Black.
    /// </summary>
    public static readonly TextKey SideBetRules = T("SideBetRules", "Side bets (the Side bets button, or B): Suited Tie wins when both cards have the same value and suit, and the round is a tie as well. "
        + "On each side's card, Big is 8 to K and Small A to 6, Odd is A, 3, 5, 9, J, K and Even 2, 4, 6, 8, 10, Q, Red is hearts and diamonds and Black spades and clubs; "
        + "each loses on a 7. A losing side bet gives nothing back, on a tie too. Side bets close after round 50 of a shoe.");
    public static readonly TextKey PayoutsHeading = T("PayoutsHeading", "Payouts, and what each bet returns to the player under an eight-deck shoe:");
    public static readonly TextKey PayoutMainBets = T("PayoutMainBets", "Dragon, Tiger");
    /// <summary>
    /// Says the same as the "paid twice over" of ClassicDeal, from the other end: 1:1 counts the
    /// winnings without the stake, so 100 wins 100 and collects 200.
    /// </summary>
    public static readonly TextKey PayoutMainPays = T("PayoutMainPays", "1:1, half back on a tie");
    public static readonly TextKey PayoutSuitedTie = T("PayoutSuitedTie", "Suited Tie");
    public static readonly TextKey PayoutCardBets = T("PayoutCardBets", "Big, Small, Odd, Even, Red, Black");

    // The table limits, the house Tie and the pace of a round.
    public static readonly TextKey TieNeverWins = T("TieNeverWins", "never wins");
    /// <summary>
    /// Format uses invariant digits, so a plain number 5000 reads "Table limit 5000". To show
    /// "5,000" the caller has to pass the amount already written that way, or the text has to use
    /// {0:N0} with a number.
    /// </summary>
    public static readonly TextKey TableLimit = T("TableLimit", "Table limit {0}");
    public static readonly TextKey SqueezeHint = T("SqueezeHint", "Drag up to peel");
    public static readonly TextKey SqueezeSetting = T("SqueezeSetting", "Squeeze (classic rules)");
    public static readonly TextKey SpeedSetting = T("SpeedSetting", "Round speed");

    // Seeing, motion, the limits on play and the help for bug reports.
    public static readonly TextKey ColourBlindPalette = T("ColourBlindPalette", "Colour-blind palette");
    public static readonly TextKey ReducedMotion = T("ReducedMotion", "Reduced motion");
    public static readonly TextKey SessionLossLimit = T("SessionLossLimit", "Session loss limit");
    public static readonly TextKey LimitOff = T("LimitOff", "Off");
    public static readonly TextKey TimePlayed = T("TimePlayed", "Time played");
    /// <summary>
    /// The one text made with Counted, to be read through Lang.Count. A file holds it as
    /// "Minutes.one" and "Minutes.other"; for 1 in a language with both forms Lang tries the first,
    /// then the second, then this English, giving "1 min". Get and Format would look for a plain
    /// "Minutes" line instead, which Lang reports as unknown. The form for one is written first
    /// here; Counted swaps the two for TextKey's constructor.
    /// </summary>
    public static readonly TextKey Minutes = Counted("Minutes", "{0} min", "{0} min");
    /// <summary>
    /// Two numbers, so Lang.Count cannot fill it. The short units let one form serve for every
    /// count: 1 and 5 give "1 h 5 min".
    /// </summary>
    public static readonly TextKey HoursAndMinutes = T("HoursAndMinutes", "{0} h {1} min");
    public static readonly TextKey OverLossLimit = T("OverLossLimit", "That bet could pass your loss limit");
    public static readonly TextKey LossLimitMessage = T("LossLimitMessage", "This session has lost {0} of the {1} gold you allowed it. Betting has stopped until the game is started again.");
    public static readonly TextKey OpenDataFolder = T("OpenDataFolder", "Open data folder");
    public static readonly TextKey CopyDetails = T("CopyDetails", "Copy details");
    public static readonly TextKey DetailsCopied = T("DetailsCopied", "Details copied");
    public static readonly TextKey NoDataFolder = T("NoDataFolder", "No data folder: this game plays from memory");

    // The odds pop's side bets, under the classic rules.
    public static readonly TextKey OddsSideOpen = T("OddsSideOpen", "Side bets: open until round 50");
    public static readonly TextKey OddsSideClosed = T("OddsSideClosed", "Side bets: closed after round 50");
    public static readonly TextKey OddsBig = T("OddsBig", "Big");
    public static readonly TextKey OddsSmall = T("OddsSmall", "Small");
    public static readonly TextKey OddsOdd = T("OddsOdd", "Odd");
    public static readonly TextKey OddsEven = T("OddsEven", "Even");
    public static readonly TextKey OddsRed = T("OddsRed", "Red");
    public static readonly TextKey OddsBlack = T("OddsBlack", "Black");

    /// <summary>
    /// The null leaves TextKey.IsCounted false, so Lang looks for the bare key with no ".one" or
    /// ".other" after it, whatever count it is given.
    /// </summary>
    private static TextKey T(string key, string english) => Add(new TextKey(key, english, null));

    /// <summary>A text that says a count, its {0}: the English for one and for any other count.</summary>
    internal static TextKey Counted(string key, string one, string other) => Add(new TextKey(key, other, one));

    /// <summary>
    /// Both makers go through here, so no text can be made by them and be missing from All. Keys
    /// are not compared with those already there: two texts given one key would both show the same
    /// translation, so a new text needs a key not yet used.
    /// </summary>
    private static TextKey Add(TextKey text)
    {
        // This is what makes the key known to Lang.KnownKeys. Without it a translation of the text
        // would still be found and shown, but each start would log that the game has no such text.
        all.Add(text);
        return text;
    }
}
