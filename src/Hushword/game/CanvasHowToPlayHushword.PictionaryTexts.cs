/*
 * Supplies the Pictionary rules as finished strings, one get-only property per interface language.
 * Each initializer passes a raw literal to Rules, the static helper in the class's other part, so
 * the strings are built once per instance during construction and the getters only hand back the
 * stored value. The literals are not interpolated, so {mode_pictionary} and {undo} remain as plain
 * characters until the tags are replaced for display. The translations state the same three
 * numbered rules in the same order and nothing here compares them, so a change to the game's
 * behaviour has to be written into each one.
 */
namespace Hushword;

/// <summary>Pictionary's rules in the fifteen interface languages.</summary>
public sealed partial class CanvasHowToPlayHushword
{
    /// <summary>
    /// After Rules has run, the value starts with CR LF and {mode_pictionary}, and ends with “it is
    /// a draw.”, CR LF and eight spaces. The raw literal itself contributes neither its first nor
    /// its last line break, which is why the helper adds both.
    /// </summary>
    public string englishPictonary { get; } = Rules("""
        {mode_pictionary}: The players of a team try to guess the words their teammates draw. The team with more points at the end wins.

        Rules:

        1. Split into two teams of at least two players each; every team gets its own colour.

        2. One player from each team draws the word the game shows, and the first team to guess it scores a point with its own button; the next word then comes up by itself. There is no button for a new word: each word is drawn until a team guesses it. A point given by mistake can be taken back with “{undo}” (key Z) for a few seconds.

        3. The game ends as soon as a team reaches the agreed number of points, or when the time runs out: in this mode, the time chosen in the settings is the length of the whole game, not of a turn. The team with more points wins; with equal points, it is a draw.
        """);

    /// <summary>
    /// The ñ is part of the identifier, so code that refers to this property has to spell it with
    /// that letter, and the source has to be saved in an encoding that keeps it. The letter Z is
    /// typed into the sentence rather than supplied by a tag, so a new key binding would not reach
    /// this text.
    /// </summary>
    public string españolPictonary { get; } = Rules("""
        {mode_pictionary}: Los jugadores de cada equipo tienen que adivinar las palabras que dibujan sus compañeros. Gana el equipo con más puntos al final.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores cada uno; cada equipo tiene su propio color.

        2. Un jugador de cada equipo dibuja la palabra que muestra el juego, y el equipo que la adivine primero se anota un punto con su botón; entonces la palabra siguiente sale sola. No hay botón de palabra nueva: cada palabra se dibuja hasta que un equipo la adivina. Un punto dado por error se puede deshacer con «{undo}» (tecla Z) durante unos segundos.

        3. La partida termina en cuanto un equipo alcanza los puntos acordados o cuando se acaba el tiempo: en este modo, el tiempo elegido en los ajustes es lo que dura toda la partida, no un turno. Gana el equipo con más puntos; con los mismos puntos, es un empate.
        """);

    /// <summary>
    /// French spacing is written into the literal: a space stands before the colon after
    /// {mode_pictionary} and inside the guillemets around {undo}. The replacement text therefore
    /// has to be the bare caption, because a caption with its own spaces, colon or quotes would
    /// show them twice.
    /// </summary>
    public string francesPictonary { get; } = Rules("""
        {mode_pictionary} : Les joueurs d’une équipe doivent deviner les mots que dessinent leurs coéquipiers. L’équipe qui a le plus de points à la fin gagne.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs ; chaque équipe a sa propre couleur.

        2. Un joueur de chaque équipe dessine le mot affiché par le jeu, et la première équipe qui le devine marque un point avec son bouton ; le mot suivant apparaît alors tout seul. Il n’y a pas de bouton pour changer de mot : chaque mot se dessine jusqu’à ce qu’une équipe le trouve. Un point donné par erreur s’annule avec « {undo} » (touche Z) pendant quelques secondes.

        3. La partie s’arrête dès qu’une équipe atteint le nombre de points fixé, ou quand le temps est écoulé : dans ce mode, le temps choisi dans les réglages est la durée de toute la partie, pas d’un tour. L’équipe qui a le plus de points gagne ; à points égaux, c’est une égalité.
        """);

    /// <summary>
    /// The opening „ and closing “ are different characters from the straight quote that delimits
    /// the literal, so they need no escaping. “Runde” is the German word for a turn in the Hushword
    /// rules too, and here it names what the chosen time does not measure.
    /// </summary>
    public string alemanPictonary { get; } = Rules("""
        {mode_pictionary}: Die Spieler eines Teams erraten die Begriffe, die ihre Mitspieler zeichnen. Das Team mit den meisten Punkten am Ende gewinnt.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern; jedes Team bekommt eine eigene Farbe.

        2. Aus jedem Team zeichnet ein Spieler den Begriff, den das Spiel anzeigt, und das Team, das ihn zuerst errät, bekommt mit seinem Button einen Punkt; danach erscheint der nächste Begriff von selbst. Einen Button für einen neuen Begriff gibt es nicht: Jeder Begriff wird gezeichnet, bis ein Team ihn errät. Ein versehentlich vergebener Punkt lässt sich ein paar Sekunden lang mit „{undo}“ (Taste Z) zurücknehmen.

        3. Das Spiel endet, sobald ein Team die vereinbarte Punktzahl erreicht oder die Zeit abläuft: In diesem Modus ist die in den Einstellungen gewählte Zeit die Dauer des ganzen Spiels, nicht einer Runde. Es gewinnt das Team mit mehr Punkten; bei Punktgleichheit ist es ein Unentschieden.
        """);

    /// <summary>
    /// The wording is European Portuguese, as in “equipa” and “definições”. Rule 3 redefines the
    /// time setting for this mode: with five minutes chosen, the words of the whole game share
    /// those five minutes, whereas in Hushword the same setting limits a single turn.
    /// </summary>
    public string portuguesePictonary { get; } = Rules("""
        {mode_pictionary}: Os jogadores de uma equipa tentam adivinhar as palavras que os colegas desenham. Ganha a equipa com mais pontos no fim.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada; cada equipa tem a sua cor.

        2. Um jogador de cada equipa desenha a palavra que o jogo mostra, e a equipa que a adivinhar primeiro ganha um ponto com o seu botão; a palavra seguinte aparece então sozinha. Não há botão de palavra nova: cada palavra é desenhada até uma equipa a adivinhar. Um ponto dado por engano pode ser anulado com «{undo}» (tecla Z) durante alguns segundos.

        3. O jogo acaba assim que uma equipa chega aos pontos combinados ou quando o tempo acaba: neste modo, o tempo escolhido nas definições é a duração do jogo inteiro, não de um turno. Ganha a equipa com mais pontos; com os mesmos pontos, é um empate.
        """);

    /// <summary>
    /// Rule 2 says outright that no button changes the word, because a reader coming from the
    /// Hushword rules would look for the skip and new-card buttons described there. The only way
    /// forward it describes is a correct guess, which scores and brings up the next word.
    /// </summary>
    public string italiaPictonary { get; } = Rules("""
        {mode_pictionary}: I giocatori di una squadra devono indovinare le parole disegnate dai compagni. Vince la squadra con più punti alla fine.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna; ogni squadra ha il proprio colore.

        2. Un giocatore per squadra disegna la parola mostrata dal gioco, e la squadra che la indovina per prima segna un punto con il proprio pulsante; poi la parola successiva compare da sola. Non c’è un pulsante per cambiare parola: ogni parola si disegna finché una squadra non la indovina. Un punto dato per sbaglio si può annullare con «{undo}» (tasto Z) per qualche secondo.

        3. La partita finisce appena una squadra raggiunge i punti stabiliti, oppure quando scade il tempo: in questa modalità il tempo scelto nelle impostazioni è la durata dell’intera partita, non di un turno. Vince la squadra con più punti; a parità di punti, è pareggio.
        """);

    /// <summary>
    /// The raised dot · is the Greek semicolon and belongs to the sentences, so it must survive any
    /// clean-up of punctuation. Rule 3 says “in this game” where the other translations say “in
    /// this mode”; the point about the time setting is the same.
    /// </summary>
    public string grecPictonary { get; } = Rules("""
        {mode_pictionary}: Οι παίκτες μιας ομάδας προσπαθούν να βρουν τις λέξεις που ζωγραφίζουν οι συμπαίκτες τους. Νικά η ομάδα με τους περισσότερους πόντους στο τέλος.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει το δικό της χρώμα.

        2. Ένας παίκτης από κάθε ομάδα ζωγραφίζει τη λέξη που δείχνει το παιχνίδι, και η ομάδα που θα τη βρει πρώτη κερδίζει έναν πόντο με το δικό της κουμπί· μετά η επόμενη λέξη εμφανίζεται μόνη της. Δεν υπάρχει κουμπί για νέα λέξη: κάθε λέξη ζωγραφίζεται μέχρι να τη βρει μια ομάδα. Έναν πόντο που δόθηκε κατά λάθος μπορείτε να τον αναιρέσετε με το «{undo}» (πλήκτρο Z) για λίγα δευτερόλεπτα.

        3. Το παιχνίδι τελειώνει μόλις μια ομάδα φτάσει τους συμφωνημένους πόντους ή όταν λήξει ο χρόνος: σε αυτό το παιχνίδι, ο χρόνος που επιλέγεται στις ρυθμίσεις είναι η διάρκεια όλου του παιχνιδιού, όχι ενός γύρου. Νικά η ομάδα με τους περισσότερους πόντους· με ίσους πόντους, είναι ισοπαλία.
        """);

    /// <summary>
    /// Two endings are described, and they lead to different results. Reaching the agreed points
    /// stops play at once with that team ahead, while running out of time compares the totals: 4 to
    /// 3 is a win and 4 to 4 is a draw, since this mode has no skips to break a tie.
    /// </summary>
    public string polonesPictonary { get; } = Rules("""
        {mode_pictionary}: Gracze z jednej drużyny odgadują słowa rysowane przez kolegów z drużyny. Wygrywa drużyna, która na koniec ma więcej punktów.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa; każda drużyna ma swój kolor.

        2. Jeden gracz z każdej drużyny rysuje słowo pokazane przez grę, a drużyna, która pierwsza je odgadnie, zdobywa punkt swoim przyciskiem; potem następne słowo pojawia się samo. Nie ma przycisku nowego słowa: każde słowo rysuje się, dopóki któraś drużyna go nie odgadnie. Punkt przyznany przez pomyłkę można przez kilka sekund cofnąć przyciskiem „{undo}” (klawisz Z).

        3. Gra kończy się, gdy któraś drużyna zdobędzie ustaloną liczbę punktów albo gdy skończy się czas: w tym trybie czas wybrany w ustawieniach to długość całej gry, a nie jednej tury. Wygrywa drużyna z większą liczbą punktów; przy równej liczbie punktów jest remis.
        """);

    /// <summary>
    /// The Hushword text for the same language is called turques, not turc, so the two names cannot
    /// be derived from each other by adding or removing the suffix. Code that pairs the modes by
    /// language has to name both properties explicitly.
    /// </summary>
    public string turcPictonary { get; } = Rules("""
        {mode_pictionary}: Takımdaki oyuncular, takım arkadaşlarının çizdiği kelimeleri tahmin etmeye çalışır. Oyun sonunda daha çok puanı olan takım kazanır.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun; her takımın kendine ait bir rengi olur.

        2. Her takımdan bir oyuncu, oyunun gösterdiği kelimeyi çizer; kelimeyi ilk bilen takım kendi düğmesiyle bir puan alır ve ardından sıradaki kelime kendiliğinden gelir. Yeni kelime düğmesi yoktur: her kelime, bir takım onu bilene kadar çizilir. Yanlışlıkla verilen bir puan, birkaç saniye boyunca “{undo}” (Z tuşu) ile geri alınabilir.

        3. Takımlardan biri belirlenen puana ulaştığında ya da süre dolduğunda oyun biter: bu modda ayarlarda seçilen süre bir turun değil, bütün oyunun süresidir. Daha çok puanı olan takım kazanır; puanlar eşitse oyun berabere biter.
        """);

    /// <summary>
    /// The undo window is given only as “uns segons”, a few seconds, with no figure. The sentence
    /// therefore stays true if the window is made slightly longer or shorter, but would need
    /// rewriting if undo became available for the whole game.
    /// </summary>
    public string catalaPictonary { get; } = Rules("""
        {mode_pictionary}: Els jugadors de cada equip han d’endevinar les paraules que dibuixen els seus companys. Guanya l’equip amb més punts al final.

        Regles:

        1. Feu dos equips d’almenys dos jugadors cadascun; cada equip té el seu color.

        2. Un jugador de cada equip dibuixa la paraula que mostra el joc, i l’equip que l’endevina primer s’anota un punt amb el seu botó; llavors la paraula següent surt sola. No hi ha botó de paraula nova: cada paraula es dibuixa fins que un equip l’endevina. Un punt donat per error es pot desfer amb «{undo}» (tecla Z) durant uns segons.

        3. La partida s’acaba tan bon punt un equip arriba als punts acordats o quan s’esgota el temps: en aquest mode, el temps triat a les opcions és el que dura tota la partida, no un torn. Guanya l’equip amb més punts; amb els mateixos punts, és un empat.
        """);

    /// <summary>
    /// Hungarian chooses its article by the sound that follows: “a” before a consonant, “az” before
    /// a vowel. The “a” in front of {undo} thus fits only a caption that begins with a consonant,
    /// and a new caption starting with a vowel needs the article changed here as well.
    /// </summary>
    public string hongaresPictonary { get; } = Rules("""
        {mode_pictionary}: Egy csapat játékosai azokat a szavakat próbálják kitalálni, amelyeket a csapattársaik lerajzolnak. A végén az a csapat nyer, amelyiknek több pontja van.

        Szabályok:

        1. Alkossatok két, legalább kétfős csapatot; minden csapatnak saját színe van.

        2. Mindkét csapatból egy játékos lerajzolja a szót, amelyet a játék mutat, és az a csapat, amelyik előbb kitalálja, a saját gombjával kap egy pontot; ezután a következő szó magától megjelenik. Új szót kérő gomb nincs: minden szót addig rajzolnak, amíg valamelyik csapat ki nem találja. A tévedésből adott pontot a „{undo}” gombbal (Z billentyű) néhány másodpercig vissza lehet vonni.

        3. A játék véget ér, amint egy csapat eléri a megbeszélt pontszámot, vagy amikor lejár az idő: ebben a módban a beállításokban választott idő az egész játék hossza, nem egy köré. A több pontot szerző csapat nyer; egyenlő pontszámnál döntetlen.
        """);

    /// <summary>
    /// The instrumental case is carried by “кнопкой”, and the caption follows it in guillemets as a
    /// quoted name. That lets {undo} be replaced by the button's text exactly as it stands, with no
    /// case ending; a rewrite that drops the noun would lose this.
    /// </summary>
    public string rusPictonary { get; } = Rules("""
        {mode_pictionary}: Игроки команды угадывают слова, которые рисуют их товарищи по команде. Побеждает команда, у которой в конце больше очков.

        Правила:

        1. Разделитесь на две команды, в каждой не меньше двух игроков; у каждой команды свой цвет.

        2. Один игрок от каждой команды рисует слово, которое показывает игра, и команда, которая угадает его первой, получает очко своей кнопкой; после этого следующее слово появляется само. Кнопки нового слова нет: каждое слово рисуют, пока какая-нибудь команда его не угадает. Очко, засчитанное по ошибке, можно в течение нескольких секунд отменить кнопкой «{undo}» (клавиша Z).

        3. Игра заканчивается, как только одна из команд набирает условленное число очков или когда выходит время: в этом режиме время, выбранное в настройках, — это длина всей игры, а не одного хода. Побеждает команда, у которой больше очков; при равенстве очков — ничья.
        """);

    /// <summary>
    /// The accents in “Eén” mark the numeral one as opposed to the article, so they carry meaning:
    /// exactly one player per team draws. “De meeste punten” says the same as “more points” in the
    /// English text, because there are two teams to compare.
    /// </summary>
    public string holandesPictonary { get; } = Rules("""
        {mode_pictionary}: De spelers van een team raden de woorden die hun teamgenoten tekenen. Het team met de meeste punten aan het eind wint.

        Regels:

        1. Vorm twee teams van minstens twee spelers; elk team krijgt een eigen kleur.

        2. Eén speler van elk team tekent het woord dat het spel toont, en het team dat het als eerste raadt, krijgt met zijn eigen knop een punt; daarna verschijnt het volgende woord vanzelf. Er is geen knop voor een nieuw woord: elk woord wordt getekend tot een team het raadt. Een punt dat per ongeluk is gegeven, kan een paar seconden lang ongedaan worden gemaakt met “{undo}” (toets Z).

        3. Het spel eindigt zodra een team het afgesproken aantal punten haalt, of als de tijd om is: in deze modus is de tijd die in de instellingen is gekozen de duur van het hele spel, niet van een beurt. Het team met de meeste punten wint; bij gelijke punten is het gelijkspel.
        """);

    /// <summary>
    /// Two teams of at least two players make four the smallest group. The minimum follows from
    /// rule 2: in each team one player draws, so at least one other has to be there to guess.
    /// </summary>
    public string txecPictonary { get; } = Rules("""
        {mode_pictionary}: Hráči týmu hádají slova, která kreslí jejich spoluhráči. Vyhrává tým, který má na konci víc bodů.

        Pravidla:

        1. Rozdělte se na dva týmy, každý aspoň se dvěma hráči; každý tým má svou barvu.

        2. Jeden hráč z každého týmu kreslí slovo, které hra ukáže, a tým, který ho uhodne první, získá svým tlačítkem bod; pak se další slovo objeví samo. Tlačítko pro nové slovo tu není: každé slovo se kreslí, dokud ho některý tým neuhodne. Bod daný omylem lze po několik sekund zrušit tlačítkem „{undo}“ (klávesa Z).

        3. Hra končí, jakmile některý tým dosáhne domluveného počtu bodů, nebo když vyprší čas: v tomto režimu je čas zvolený v nastavení délkou celé hry, ne jednoho tahu. Vyhrává tým s více body; při rovnosti bodů je to remíza.
        """);

    /// <summary>
    /// “Po jedan igrač iz svakog tima” means one player from each team, both drawing the same word
    /// at the same time. This is why the first team to guess takes the point, and why there are no
    /// turns to count in this mode.
    /// </summary>
    public string croataPictonary { get; } = Rules("""
        {mode_pictionary}: Igrači tima pogađaju riječi koje crtaju njihovi suigrači. Pobjeđuje tim koji na kraju ima više bodova.

        Pravila:

        1. Podijelite se u dva tima s barem dva igrača; svaki tim ima svoju boju.

        2. Po jedan igrač iz svakog tima crta riječ koju igra pokaže, a tim koji je prvi pogodi dobiva bod svojim gumbom; zatim se sljedeća riječ pojavi sama. Gumba za novu riječ nema: svaka se riječ crta dok je neki tim ne pogodi. Bod dan greškom može se nekoliko sekundi poništiti gumbom „{undo}“ (tipka Z).

        3. Igra završava čim neki tim dosegne dogovoreni broj bodova ili kad istekne vrijeme: u ovom načinu igre vrijeme odabrano u postavkama traje cijelu igru, a ne jedan potez. Pobjeđuje tim s više bodova; uz jednake bodove, neriješeno je.
        """);
}
