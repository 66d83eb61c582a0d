# The crew hut is reached: the mission is cleared and the result follows.
set_chara_control off
indicator MISSIONCLEAR 1 0
wait 2s
set_game_status RESULT
