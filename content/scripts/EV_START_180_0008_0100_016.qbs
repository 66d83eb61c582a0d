# Past the last tier the survey has nothing left to send: it ends at once, and what the run won is kept.
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
# The last wave is down: the survey is over, and what it won goes home with the Warden.
set_chara_control off
caption 999 "That's the bottom of it. Nothing else is coming up. Come home, Warden."
wait 3s
wait_caption_voice
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
