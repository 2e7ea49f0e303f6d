using System.Text.Json;
using System.Text.Json.Serialization;
using Eggstack.Game.Ads;

namespace Eggstack.Game.Config;

/// <summary>
/// Shapes of the configuration read before the first frame, made when the game is built: ads.json is
/// checked before the window opens, and reading it through reflection would compile its readers then.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AdsConfig))]
internal sealed partial class StartConfigJson : JsonSerializerContext;
