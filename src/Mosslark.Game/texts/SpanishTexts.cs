using System.Globalization;

namespace Mosslark.Game.Texts;

/// <summary>The game's texts in Spanish.</summary>
public static class SpanishTexts
{
    public static readonly GameTexts Table = new()
    {
        Lobby = new()
        {
        },

        Settings = new()
        {
        },

        Statistics = new()
        {
        },

        PastDays = new()
        {
        },

        EndPanel = new()
        {
        },

        Tutorial = new()
        {
        },

        Rate = new()
        {
        },

        Storage = new()
        {
        },

        Refusal = new()
        {
        },

        Board = new()
        {
            WrongLength = "Faltan letras",
            NotInWordList = "La palabra no está en el diccionario",
            NoWordList = "No se pudo cargar la lista de palabras de esta longitud",
            LettersComplete = "Ya tienes todas las letras",
            LastLetter = "La última letra te toca adivinarla a ti",
            LetterMustBe = (place, letter) => string.Create(CultureInfo.InvariantCulture, $"La {place}.ª letra debe ser {letter}"),
            GuessMustContain = (letter, times) => times switch
            {
                1 => $"La palabra debe tener una {letter}",
                2 => $"La palabra debe tener la {letter} dos veces",
                _ => string.Create(CultureInfo.InvariantCulture, $"La palabra debe tener la {letter} {times} veces"),
            },
            DailyTitle = day => string.Create(CultureInfo.InvariantCulture, $"RETO DIARIO #{day}"),
            Hint = "PISTA",
            HintByAd = "▶",
            WinWords = ["¡ESPLÉNDIDO!", "¡BRILLANTE!", "¡GENIAL!", "¡MAGNÍFICO!"],
        },

        Speed = new()
        {
            Title = "CONTRARRELOJ",
            Tagline = "Forma cada palabra antes de que se cierre el anillo.",
            BestOfAll = "★ RÉCORD",
            Best = "RÉCORD",
            Play = "JUGAR →",
            Letters = length => string.Create(CultureInfo.InvariantCulture, $"{length} LETRAS"),
            ScoreToUnlock = score => string.Create(CultureInfo.InvariantCulture, $"Se desbloquea con {score} {(score == 1 ? "punto" : "puntos")}."),
            Score = "PUNTOS",
            Shuffle = "MEZCLAR",
            Hint = "PISTA",
            Check = "COMPROBAR",
            HintByAd = "▶",
            Paused = "PAUSA",
            GoingOnIn = seconds => string.Create(CultureInfo.InvariantCulture, $"PAUSA · SEGUIMOS EN {seconds}"),
            TimeUp = "¡SE ACABÓ EL TIEMPO!",
            ContinueByAd = "Mira un anuncio corto para conservar esta palabra, sus letras y tus puntos.",
            ContinueFree = "Conserva esta palabra, sus letras y tus puntos: una vez por partida.",
            ContinueSpent = "Ya has continuado una vez en esta partida.",
            Continue = "CONTINUAR",
            NoThanks = "NO, GRACIAS",
            LeaveTitle = "¿TERMINAR LA PARTIDA?",
            LeaveInfo = "Tu récord se guarda; la palabra de esta partida se pierde.",
            KeepPlaying = "SEGUIR JUGANDO",
            EndRun = "TERMINAR",
            GameOver = "FIN DE LA PARTIDA",
            WordWas = "LA PALABRA ERA",
            PlayAgain = "JUGAR OTRA VEZ",
            Home = "INICIO",
            LengthsUnlocked = lengths => $"{SpeedTexts.Listed(lengths, "Y")} LETRAS DESBLOQUEADAS",
            NewBest = "NUEVO RÉCORD",
            HowToPlay = "CÓMO SE JUEGA",
            Rules =
            [
                "Forma una palabra con las letras mezcladas antes de que se cierre el anillo.",
                "Haz clic en una letra o escríbela para colocarla; haz clic en una colocada para devolverla.",
                "La fila se comprueba al llenar la última casilla: cualquier palabra con esas letras suma un punto.",
                "¿Te has atascado? ★ muestra la siguiente letra y ↻ mezcla las letras.",
            ],
            KeyboardRule = "Teclado: escribe las letras; Retroceso quita una.",
            GamepadRule = "Mando: la cruceta recorre las letras; A coloca una letra, Y la quita.",
            ForExample = "POR EJEMPLO",
            ExampleTiles = "TOAG",
            ExampleWord = "GATO",
            GotIt = "ENTENDIDO",
            NotAWord = "Esa palabra no está en el diccionario",
            NoWords = "No hay palabras de esta longitud",
        },

        Ads = new()
        {
            RewardSkipped = "Has saltado el anuncio, inténtalo de nuevo",
            RewardFailed = "Comprueba tu conexión a internet",
            ConsentTitle = "Tu privacidad",
            ConsentBody = "Mosslark es gratis porque muestra anuncios. Si das tu consentimiento, nuestros socios publicitarios pueden usar datos de este dispositivo para elegir anuncios a tu medida. Si no, seguirás viendo anuncios, pero elegidos sin esos datos.",
            Accept = "Aceptar",
            Decline = "Rechazar",
            AdBadge = "Anuncio",
            SampleAd = "Anuncio de ejemplo",
            SampleRewardedAd = "Anuncio con recompensa de ejemplo",
            NoPlacement = "Sin ubicación",
            Placement = placement => "Ubicación: " + placement,
            AdBody = "Tu anuncio podría estar aquí",
            Skip = "Saltar",
            RewardIn = seconds => string.Create(CultureInfo.InvariantCulture, $"Recompensa en {seconds} s"),
            RewardEarned = "Recompensa conseguida ✓",
            AdEndsIn = seconds => string.Create(CultureInfo.InvariantCulture, $"El anuncio termina en {seconds} s"),
            AdFinished = "Anuncio terminado",
            Banner = "Banner de ejemplo · Mosslark",
        },

        Pad = new()
        {
            Move = "Mover",
            Press = "Pulsar",
            Place = "Colocar",
            TakeBack = "Quitar",
            Enter = "Enviar",
            Delete = "Borrar",
            Back = "Atrás",
        },

        Meaning = new()
        {
        },
    };
}
