using Newtonsoft.Json;

namespace SaveSystem;

/// <summary>The JSON form of saves and options.</summary>
public static class JsonFormat
{
    private static readonly JsonSerializerSettings Writing = new()
    {
        Formatting = Formatting.Indented,
        Converters = { new Vector2Converter() },
    };

    private static readonly JsonSerializerSettings Reading = new()
    {
        // A null leaves what the record was constructed with, so that lists and nested records are never absent.
        NullValueHandling = NullValueHandling.Ignore,
        DateParseHandling = DateParseHandling.None,
        MetadataPropertyHandling = MetadataPropertyHandling.Ignore,
        Converters = { new Vector2Converter() },
    };

    public static string Write(object record) => JsonConvert.SerializeObject(record, Writing);

    /// <summary>Writes and reads a full record of each kind that is saved, so that the first save in play finds all ready.</summary>
    public static void Warm()
    {
        Read<SaveData>(Write(JsonSample.Of<SaveData>()));
        Read<Umbrawake.Foundation.OptionsController.GameOptions>(Write(JsonSample.Of<Umbrawake.Foundation.OptionsController.GameOptions>()));
    }

    /// <summary>Null for an empty text or the JSON null; throws for a text that is not such a record.</summary>
    public static T? Read<T>(string json) => JsonConvert.DeserializeObject<T>(json, Reading);

    private sealed class Vector2Converter : JsonConverter<Vector2>
    {
        public override void WriteJson(JsonWriter writer, Vector2 value, JsonSerializer serializer) =>
            serializer.Serialize(writer, new Point(value.X, value.Y));

        public override Vector2 ReadJson(JsonReader reader, Type type, Vector2 old, bool hasOld, JsonSerializer serializer)
        {
            Point point = serializer.Deserialize<Point>(reader);
            return new Vector2(point.X, point.Y);
        }

        private record struct Point([property: JsonProperty("x")] float X, [property: JsonProperty("y")] float Y);
    }
}
