/*
 * Translates a colour to and from a JSON object for both GeneralJson and JsonHelper, which each
 * register an instance in their options. Reading walks the members one name and value at a time;
 * writing emits the four in a fixed order. No state is kept between calls.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Pellix.Engine.Drawing;

namespace Pellix.Data.Json;

/// <summary>A colour in field-name JSON: an object with the float members r, g, b and a.</summary>
public sealed class ColorObjectConverter : JsonConverter<Color>
{
    public override Color Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            throw new JsonException("A colour is an object with r, g, b and a.");
        }

        // A member the object lacks stays 0, alpha included, so {"r":1} reads as red with alpha 0.
        float r = 0, g = 0, b = 0, a = 0;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var name = reader.GetString();
            reader.Read();
            var value = reader.TokenType == JsonTokenType.Number ? reader.GetSingle() : 0f;
            // Names match exactly, whatever the options say about case.
            switch (name)
            {
                case "r": r = value; break;
                case "g": g = value; break;
                case "b": b = value; break;
                case "a": a = value; break;
                // Steps over a nested object or array whole, so the loop lands on the next name.
                default: reader.Skip(); break;
            }
        }

        return new Color(r, g, b, a);
    }

    public override void Write(Utf8JsonWriter writer, Color value, JsonSerializerOptions options)
    {
        writer.WriteStartObject();
        writer.WriteNumber("r", value.R);
        writer.WriteNumber("g", value.G);
        writer.WriteNumber("b", value.B);
        writer.WriteNumber("a", value.A);
        writer.WriteEndObject();
    }
}
